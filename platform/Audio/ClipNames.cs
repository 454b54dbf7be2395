namespace PoseClash.Platform.Audio;

/// <summary>
/// Names of the built-in clips, exactly as the game plays them. Each is also reachable by the path
/// "Sounds/&lt;name&gt;.wav" under the packaged-assets folder (<see cref="AudioLibrary.PathOf"/>).
/// </summary>
public static class ClipNames
{
    public const string Victory = "victory";
    public const string Footstep = "footstep1";
    public const string BreakingWeapon = "breaking_weapon";
    public const string WeaponHitBody = "weapon_hit_body";
    public const string BonusItem = "Bonus_Item";
    public const string BossFear = "BossFear";
    public const string SlingShot = "SlingShot";
    public const string SlingFly = "SlingFly";
    public const string DestroyTower = "DestroyTower";
    public const string MusicLoop = "musicloop";
    public const string BossMusic = "BossMusic";
    public const string Ambience = "ambience";
    public const string ButtonClick = "button_click";
    public const string ProgressTick = "progress_sample";
    public const string GoFight = "gofight_no_slowmo";
    public const string MenuHide = "menu_hide";
    public const string MenuShow = "menu_show";
    public const string PickWeapon = "pick_weapon";

    /// <summary>Every built-in clip name.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        Victory, Footstep, BreakingWeapon, WeaponHitBody, BonusItem, BossFear, SlingShot, SlingFly, DestroyTower,
        MusicLoop, BossMusic, Ambience, ButtonClick, ProgressTick, GoFight, MenuHide, MenuShow, PickWeapon,
    };
}
