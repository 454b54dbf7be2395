/*
 * Checks the weapon tables, icon lists and weapon creation that ResourceManager offers as static
 * members. xUnit makes a new instance of the class for each test case, so every case starts its
 * own game through the harness and disposes it afterwards. The table tests pin values by position,
 * while the creation tests ask for a weapon by type and inspect the cloned scene object and its
 * children. The last test adds a second registry to the running game's scene and expects the first
 * to stay in charge.
 */
using PoseClash.Game.Fight;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Tests.World;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Among these rows the result follows the right-hand weapon: Dagger gives 0 beside a shield or
    /// a Rapier, and ShortSword gives 3 beside nothing or a second ShortSword. TwoHanded on the
    /// left does not settle it alone, since GiantSword gives 4 there but TowerShield gives 2.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.None, WeaponType.ShortSword, 3)]
    [InlineData(WeaponType.WoodShield, WeaponType.Dagger, 0)]
    [InlineData(WeaponType.TwoHanded, WeaponType.GiantSword, 4)]
    [InlineData(WeaponType.RoundShield, WeaponType.Scimitar, 2)]
    [InlineData(WeaponType.None, WeaponType.Rapier, 1)]
    [InlineData(WeaponType.ShortSword, WeaponType.ShortSword, 3)]
    [InlineData(WeaponType.Rapier, WeaponType.Dagger, 0)]
    [InlineData(WeaponType.KnightShield, WeaponType.Rapier, 1)]
    [InlineData(WeaponType.TwoHanded, WeaponType.TowerShield, 2)]
    [InlineData(WeaponType.TwoHanded, WeaponType.MasterSword, 4)]
    public void ClassifyWeaponSet_GivesGripClass(WeaponType left, WeaponType right, int expected) =>
        Assert.Equal(expected, ResourceManager.ClassifyWeaponSet(new WeaponSet(left, right)));

    /// <summary>
    /// Positions matter as much as contents, because sets are referred to by index. The unlock map,
    /// for example, yields 8 and 19, which are the GiantSword and TwoHandSword entries pinned here,
    /// so inserting a set in the middle would shift them.
    /// </summary>
    [Fact]
    public void WeaponSetTables_HoldTheFixedSets()
    {
        Assert.Equal(34, ResourceManager.NormalWeaponSets.Count);
        Assert.Equal(7, ResourceManager.SpecialWeaponSets.Count);
        Assert.Equal(new WeaponSet(WeaponType.None, WeaponType.ShortSword), ResourceManager.NormalWeaponSets[0]);
        Assert.Equal(new WeaponSet(WeaponType.TwoHanded, WeaponType.GiantSword), ResourceManager.NormalWeaponSets[8]);
        Assert.Equal(new WeaponSet(WeaponType.WoodShield, WeaponType.Dagger), ResourceManager.NormalWeaponSets[17]);
        Assert.Equal(new WeaponSet(WeaponType.TwoHandSword, WeaponType.TwoHandSword), ResourceManager.NormalWeaponSets[19]);
        Assert.Equal(new WeaponSet(WeaponType.None, WeaponType.Assault), ResourceManager.NormalWeaponSets[33]);
        Assert.Equal(new WeaponSet(WeaponType.TwoHanded, WeaponType.IceBlade), ResourceManager.SpecialWeaponSets[3]);
        Assert.Equal(new WeaponSet(WeaponType.None, WeaponType.Goddess), ResourceManager.SpecialWeaponSets[6]);
    }

    /// <summary>
    /// The blanks are part of the stored name and the comparison is exact: entry 0 must end in six
    /// spaces, so trimming the table breaks this test.
    /// </summary>
    [Theory]
    [InlineData(0, "军刀", 6)]
    [InlineData(1, "神锤", 7)]
    [InlineData(2, "电锯", 8)]
    [InlineData(3, "寒冰", 10)]
    [InlineData(4, "屠龙", 5)]
    [InlineData(5, "激光", 3)]
    [InlineData(6, "神弓", 8)]
    public void SpecialWeaponNames_KeepTheirTrailingBlanks(int index, string name, int blanks) =>
        Assert.Equal(name + new string(' ', blanks), ResourceManager.SpecialWeaponNames[index]);

    [Fact]
    public void UnlockMaps_PairLevelsAndSetsBothWays()
    {
        // The keys are sorted first because a dictionary promises no enumeration order. Unlocks
        // lie 11 levels apart and end at 35, so 46, the next step, must be absent.
        Assert.Equal(new[] { 2, 13, 24, 35 }, ResourceManager.WeaponUnlockByStage.Keys.OrderBy(k => k));
        Assert.Equal(8, ResourceManager.WeaponUnlockByStage[2]);
        Assert.Equal(19, ResourceManager.WeaponUnlockByStage[35]);
        Assert.False(ResourceManager.WeaponUnlockByStage.ContainsKey(46));
        // Every level must come back from its own set, which also proves the four sets differ.
        // With the count of four below, the reverse map can then hold no extra entry.
        foreach (var (level, set) in ResourceManager.WeaponUnlockByStage) Assert.Equal(level, ResourceManager.UnlockStageByWeapon[set]);
        Assert.Equal(4, ResourceManager.UnlockStageByWeapon.Count);
    }

    /// <summary>
    /// The cast rows pass raw numbers, one of them negative, so the lookup has to answer null for
    /// them instead of throwing or indexing out of range.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.None)]
    [InlineData(WeaponType.TwoHanded)]
    [InlineData(WeaponType.Count)]
    [InlineData((WeaponType)41)]
    [InlineData((WeaponType)(-3))]
    public void CreateWeapon_TypesWithoutTemplate_CreateNothing(WeaponType type)
    {
        int before = game.Engine.Scene.FindComponents<Weapon>().Count;
        Assert.Null(ResourceManager.CreateWeapon(type));
        // Comparing the count after a frame, and not just the return value, catches a weapon
        // object that was left in the scene although null came back.
        game.Frames(1);
        Assert.Equal(before, game.Engine.Scene.FindComponents<Weapon>().Count);
    }

    public static TheoryData<WeaponType> HeldTypes()
    {
        var data = new TheoryData<WeaponType>();
        // Relies on the enum's order: values below Dagger are not held weapons, and Count is a
        // marker in the middle, with the special types after it. Types added later are picked up
        // by themselves.
        foreach (var type in Enum.GetValues<WeaponType>())
            if (type >= WeaponType.Dagger && type != WeaponType.Count) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(HeldTypes))]
    public void CreateWeapon_EveryHeldType_ClonesItsTemplateInactive(WeaponType type)
    {
        var weapon = ResourceManager.CreateWeapon(type);

        Assert.NotNull(weapon);
        // Position relative to Count decides the expected name: a type after it gets "_Special"
        // before "(Clone)", a type before it only "(Clone)". The isSpecial flag and the name must
        // agree.
        bool special = type > WeaponType.Count;
        Assert.Equal((special ? type + "_Special" : type.ToString()) + "(Clone)", weapon!.SceneObject.Name);
        Assert.False(weapon.SceneObject.ActiveSelf);
        Assert.Null(weapon.SceneObject.Parent);
        Assert.Equal(special, weapon.isSpecial);
        Assert.Equal(special, weapon.SceneObject.Name.Contains("Special", StringComparison.Ordinal));
        var model = weapon.SceneObject.FindChild("Model")!.GetComponent<MeshRenderer>()!;
        Assert.True(model.Mesh!.Vertices.Length > 0);
        // The Bullet child must exist exactly when useBullet is set, so neither can be changed in
        // a template without the other.
        Assert.Equal(weapon.useBullet, weapon.SceneObject.FindChild("Bullet") is not null);
        // A second call has to give a separate object, so that two actors holding the same type do
        // not share one weapon.
        Assert.NotSame(ResourceManager.CreateWeapon(type)!.SceneObject, weapon.SceneObject);
    }

    [Theory]
    [InlineData(WeaponType.Bow)]
    [InlineData(WeaponType.CrossBow)]
    [InlineData(WeaponType.Pistol)]
    [InlineData(WeaponType.Assault)]
    [InlineData(WeaponType.LaserGun)]
    [InlineData(WeaponType.Goddess)]
    public void RangedTemplates_UseBulletsAndCarryTheirPoints(WeaponType type)
    {
        var weapon = ResourceManager.CreateWeapon(type)!;
        Assert.True(weapon.useBullet);
        Assert.NotNull(weapon.SceneObject.FindChild("FirePoint"));
        Assert.NotNull(weapon.SceneObject.FindChild("LeftHandPoint"));
        // The bullet is present in a fresh clone but switched off, so it does not show until
        // something activates it.
        Assert.False(weapon.SceneObject.FindChild("Bullet")!.ActiveSelf);
    }

    /// <summary>
    /// Icons match the weapon set tables in number, 34 and 7. The painted check reads the last of
    /// the four values stored per pixel, so pixel 2 is judged by entry 2 * 4 + 3 = 11.
    /// </summary>
    [Fact]
    public void Images_OnePerSetAndPerSkin()
    {
        Assert.Equal(34, ResourceManager.WeaponImages.Length);
        Assert.Equal(7, ResourceManager.SpecialWeaponImages.Length);
        Assert.Equal(GameSceneBuilder.SkinCount, ResourceManager.CharacterImages.Length);
        // Every icon shows its weapon: some pixels are painted.
        foreach (var icon in ResourceManager.WeaponImages.Concat(ResourceManager.SpecialWeaponImages))
            Assert.Contains(Enumerable.Range(0, icon.Width * icon.Height), i => icon.Pixels[i * 4 + 3] != 0);
        Assert.True(ResourceManager.SkyboxMaterials.Length >= 3);
        // One skybox index selects both the material and the fog colour, so the arrays must be
        // equally long.
        Assert.Equal(ResourceManager.SkyboxMaterials.Length, ResourceManager.SkyboxFogColors.Length);
        Assert.NotNull(ResourceManager.BlockEffectTemplate);
        Assert.NotNull(ResourceManager.GemEffectTemplate);
    }

    [Fact]
    public void SecondRegistry_DeactivatesItselfAndKeepsTheFirst()
    {
        var first = ResourceManager.Instance;
        // No frame is stepped before the assertions, so the second registry has to give way during
        // AddComponent itself.
        var extra = game.Engine.Scene.CreateObject("ExtraResources");
        extra.AddComponent<ResourceManager>();
        Assert.Same(first, ResourceManager.Instance);
        Assert.False(extra.ActiveSelf);
    }
}
