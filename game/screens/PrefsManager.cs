/*
 * Keeps the player's progress in the settings store behind typed static getters and setters. Each
 * pair shares one key, and the getter supplies the value for a player who has nothing stored yet.
 * The first live component becomes the instance and binds the store to Engine.Settings, so reads
 * and writes meant for those settings must come after its OnCreate. Numbers, lock states and flags
 * are all stored as integers through Get and Set; the user name is the one string.
 */
using System.Globalization;
using PoseClash.Game.Fight;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Screens;

// Every read goes to the settings store (nothing is cached), so screens that write a key never see a stale value.
public sealed class PrefsManager : Component
{
    /// <summary>
    /// These texts name the saved values. Changing one makes its getter fall back to the default
    /// for players who already have data under the old key.
    /// </summary>
    private const string GoldKey = "Gold";
    private const string StageNumKey = "StageNum";
    private const string NormalStageOrderKey = "NormalStageOrder";
    private const string NormalizedStageIndexKey = "NormalizedStageIndex";
    private const string StaminaLevelKey = "StaminaLevel";
    private const string OfflineLevelKey = "OfflineLevel";
    private const string BuyGoldWeaponNumKey = "BuyGoldWeaponNum";
    private const string WeaponKeyFormat = "Weapon{0}";
    private const string SelectedWeaponPresetKey = "SelectedWeaponPreset";
    private const string SkinKeyFormat = "Skin{0}";
    private const string SelectedSkinKey = "SelectedSkin";
    private const string ResultSkinKey = "ResultSkin";
    private const string ResultSkinGaugeKey = "ResultSkinGauge";
    private const string TowerNumKey = "TowerNum";
    private const string TowerBreakNumKey = "TowerBreakNum";
    private const string ShowRateMeKey = "ShowRateMe";
    private const string UserNameKey = "UserName";

    public static PrefsManager? instance { get; private set; }

    /// <summary>
    /// Number of towers that SetTowerNum wraps around. Zero means not known yet and turns the
    /// wrapping off.
    /// </summary>
    public static int towerCount;

    public static int GetGold() => Get(GoldKey, 0);

    public static void SetGold(int value) => Set(GoldKey, value);

    public static int GetStageNum() => Get(StageNumKey, 1);

    public static void SetStageNum(int value) => Set(StageNumKey, value);

    public static int GetNormalStageOrder() => Get(NormalStageOrderKey, 0);

    public static void SetNormalStageOrder(int value) => Set(NormalStageOrderKey, value);

    public static int GetNormalizedStageIndex() => Get(NormalizedStageIndexKey, 0);

    public static void SetNormalizedStageIndex(int value) => Set(NormalizedStageIndexKey, value);

    public static int GetStaminaLevel() => Get(StaminaLevelKey, 1);

    public static void SetStaminaLevel(int value) => Set(StaminaLevelKey, value);

    public static int GetOfflineLevel() => Get(OfflineLevelKey, 1);

    /// <summary>
    /// Grows by 10 for each level: level 1 gives 110 and level 5 gives 150.
    /// </summary>
    public static int GetOfflineGoldPerHour() => GetOfflineLevel() * 10 + 100;

    public static int GetBuyGoldWeaponNum() => Get(BuyGoldWeaponNumKey, 0);

    public static void SetBuyGoldWeaponNum(int value) => Set(BuyGoldWeaponNumKey, value);

    public static LockState GetWeaponState(int index) => (LockState)Get(IndexedKey(WeaponKeyFormat, index), (int)LockState.Lock);

    public static void SetWeaponState(int index, LockState state) => Set(IndexedKey(WeaponKeyFormat, index), (int)state);

    public static int GetSelectedWeaponPreset() => Get(SelectedWeaponPresetKey, 0);

    public static void SetSelectedWeaponPreset(int value) => Set(SelectedWeaponPresetKey, value);

    public static LockState GetSkinState(int index) => (LockState)Get(IndexedKey(SkinKeyFormat, index), (int)LockState.Lock);

    public static void SetSkinState(int index, LockState state) => Set(IndexedKey(SkinKeyFormat, index), (int)state);

    /// <summary>
    /// Skin indices start at 0, so -1 can stand for no stored choice.
    /// </summary>
    public static int GetSelectedSkin() => Get(SelectedSkinKey, -1);

    public static void SetSelectedSkin(int value) => Set(SelectedSkinKey, value);

    public static int GetResultSkin() => Get(ResultSkinKey, 0);

    public static void SetResultSkin(int value) => Set(ResultSkinKey, value);

    public static int GetResultSkinGauge() => Get(ResultSkinGaugeKey, 16);

    public static void SetResultSkinGauge(int value) => Set(ResultSkinGaugeKey, value);

    public static int GetTowerNum() => Get(TowerNumKey, 0);

    /// <summary>
    /// With five towers a value of 5 is stored as 0, so the count starts over after the last one.
    /// The test for zero also avoids a remainder by zero, which would throw.
    /// </summary>
    public static void SetTowerNum(int value) => Set(TowerNumKey, towerCount == 0 ? value : value % towerCount);

    public static int GetTowerBreakNum() => Get(TowerBreakNumKey, 0);

    public static void SetTowerBreakNum(int value) => Set(TowerBreakNumKey, value);

    /// <summary>
    /// Stored as 0 or 1. The setter takes no argument, so the flag can be raised here but not
    /// cleared.
    /// </summary>
    public static bool GetShowRateMe() => Get(ShowRateMeKey, 0) != 0;

    public static void SetShowRateMe() => Set(ShowRateMeKey, 1);

    public static string GetUserName() => StoredSettings.Store.GetString(UserNameKey, "YOU");

    public static void SetUserName(string value) => StoredSettings.Store.SetString(UserNameKey, value);

    /// <summary>
    /// Looks for a skin that is not unlocked, starting after the result skin and wrapping round.
    /// With five skins and result skin 3 it checks 4, 0, 1, 2 and at last 3 itself. It returns -1
    /// when all are unlocked or there are none, and it stores nothing, so the caller has to save
    /// the choice.
    /// </summary>
    public static int GetNextLockedSkin()
    {
        int n = ResourceManager.CharacterImages.Length;
        int a = GetResultSkin();
        for (int i = 0; i < n; i++)
        {
            // The second remainder keeps the index in range for a negative stored value: with n =
            // 5, -3 leads to 3 and not to -2.
            a = ((a + 1) % n + n) % n;
            if (GetSkinState(a) != LockState.Unlock) return a;
        }
        return -1;
    }

    protected override void OnCreate()
    {
        // A second manager switches its object off and leaves both the instance and the store
        // binding alone. A destroyed instance does not count as alive, so a later manager can take
        // its place.
        if (instance.IsAlive() && instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        instance = this;
        StoredSettings.Bind(Engine.Settings);
    }

    protected override void OnDestroy()
    {
        // A duplicate can be destroyed too, and it must not clear the reference to the manager in
        // use.
        if (instance == this) instance = null;
    }

    private static int Get(string key, int defaultValue) => StoredSettings.Store.GetInt(key, defaultValue);

    private static void Set(string key, int value) => StoredSettings.Store.SetInt(key, value);

    /// <summary>
    /// Index 3 gives Weapon3 or Skin3. The invariant culture keeps the key the same whatever
    /// language the device uses.
    /// </summary>
    private static string IndexedKey(string format, int index) => string.Format(CultureInfo.InvariantCulture, format, index);
}
