/*
 * Checks the stored settings behind PrefsManager against an in-memory store: defaults, key names,
 * wrapping of the tower number and the rate-me flag. PrefsManager is static, so the constructor
 * binds a store before each test and Dispose unbinds it. Tests write through PrefsManager and then
 * read the raw keys from the store, which pins the saved format as well as the getters.
 */
using System.Globalization;
using PoseClash.Game.Screens;
using PoseClash.Platform.Settings;
using Tindale.Standard.Core;

namespace PoseClash.Game.Tests;

public sealed class PrefsManagerTests : IDisposable
{
    private readonly MemorySettingsStore store = new();

    public PrefsManagerTests() => StoredSettings.Bind(store);

    /// <summary>
    /// xUnit builds one instance per test case, so each case starts with an empty store. towerCount
    /// is static and would otherwise leak from one case into the next.
    /// </summary>
    public void Dispose()
    {
        StoredSettings.Unbind(store);
        PrefsManager.towerCount = 0;
    }

    /// <summary>
    /// Each read is wrapped in a delegate because xUnit collects this data before the test instance
    /// exists, when the constructor has not yet bound the store.
    /// </summary>
    public static TheoryData<string, Func<object>, object> FreshInstallDefaults => new()
    {
        { "Gold", () => PrefsManager.GetGold(), 0 },
        { "StageNum", () => PrefsManager.GetStageNum(), 1 },
        { "NormalStageOrder", () => PrefsManager.GetNormalStageOrder(), 0 },
        { "NormalizedStageIndex", () => PrefsManager.GetNormalizedStageIndex(), 0 },
        { "StaminaLevel", () => PrefsManager.GetStaminaLevel(), 1 },
        { "OfflineLevel", () => PrefsManager.GetOfflineLevel(), 1 },
        { "OfflineGoldPerHour", () => PrefsManager.GetOfflineGoldPerHour(), 110 },
        { "BuyGoldWeaponNum", () => PrefsManager.GetBuyGoldWeaponNum(), 0 },
        { "Weapon7", () => PrefsManager.GetWeaponState(7), LockState.Lock },
        { "SelectedWeaponPreset", () => PrefsManager.GetSelectedWeaponPreset(), 0 },
        { "Skin3", () => PrefsManager.GetSkinState(3), LockState.Lock },
        { "SelectedSkin", () => PrefsManager.GetSelectedSkin(), -1 },
        { "ResultSkin", () => PrefsManager.GetResultSkin(), 0 },
        { "ResultSkinGauge", () => PrefsManager.GetResultSkinGauge(), 16 },
        { "TowerNum", () => PrefsManager.GetTowerNum(), 0 },
        { "TowerBreakNum", () => PrefsManager.GetTowerBreakNum(), 0 },
        { "ShowRateMe", () => PrefsManager.GetShowRateMe(), false },
        { "UserName", () => PrefsManager.GetUserName(), "YOU" },
    };

    [Theory]
    [MemberData(nameof(FreshInstallDefaults))]
    public void FreshInstall_ReadsDefault(string property, Func<object> read, object expected)
    {
        // An empty store proves that the value read next is a default and not something saved
        // earlier. The property name serves as the failure message.
        Assert.True(store.Count == 0, property);
        Assert.Equal(expected, read());
    }

    [Theory]
    [InlineData(12, "Weapon12", "Skin12")]
    [InlineData(-1, "Weapon-1", "Skin-1")]
    public void IndexedKeys_UseInvariantDigitsWhateverTheCulture(int index, string weaponKey, string skinKey)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes negative numbers with U+2212, not '-'.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            PrefsManager.SetWeaponState(index, LockState.Unlock);
            PrefsManager.SetSkinState(index, LockState.Unlock);
        }
        finally
        {
            // The culture is restored even if a setter throws, so it cannot affect code that runs
            // later on this thread.
            CultureInfo.CurrentCulture = previous;
        }
        Assert.Equal(1, store.GetInt(weaponKey, 0));
        Assert.Equal(1, store.GetInt(skinKey, 0));
    }

    /// <summary>
    /// A value at or above the tower count wraps to its remainder: with 3 towers, 3 is stored as 0
    /// and 5 as 2. With a count of 0 there is nothing to wrap by, and 7 is stored unchanged.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(3, 5, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(0, 7, 7)]
    public void SetTowerNum_KeepsValueBelowTowerCount(int towerCount, int value, int stored)
    {
        PrefsManager.towerCount = towerCount;
        PrefsManager.SetTowerNum(value);
        // The fallback of -1 tells a missing key apart from a stored 0.
        Assert.Equal(stored, store.GetInt("TowerNum", -1));
    }

    [Fact]
    public void ShowRateMe_FalseUntilSetThenTrueAcrossRuns()
    {
        Assert.False(PrefsManager.GetShowRateMe());
        PrefsManager.SetShowRateMe();
        Assert.True(PrefsManager.GetShowRateMe());
        Assert.Equal(1, store.GetInt("ShowRateMe", 0));
        // Binding an empty store and then the first one again stands for a new run, so the flag
        // has to come back from the saved data.
        StoredSettings.Bind(new MemorySettingsStore());
        StoredSettings.Bind(store);
        Assert.True(PrefsManager.GetShowRateMe());
    }
}
