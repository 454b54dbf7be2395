/*
 * Checks that the search for the next locked skin starts just after the result skin, wraps past
 * the last index, tries the result skin itself last and gives -1 when none is locked.
 */
using PoseClash.Game.Screens;

namespace PoseClash.Game.Tests;

public sealed class NextLockedSkinTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, new int[0], 1)]
    [InlineData(8, new int[0], 0)]
    [InlineData(2, new[] { 3, 4 }, 5)]
    [InlineData(4, new[] { 0, 1, 2, 3, 5, 6, 7, 8 }, 4)]
    [InlineData(4, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, -1)]
    public void GetNextLockedSkin_SearchesAfterResultSkinAndWraps(int resultSkin, int[] unlocked, int expected)
    {
        // The rows rely on 8 being the last index, as in the wrap from 8 to 0.
        Assert.Equal(GameSceneBuilder.SkinCount, Fight.ResourceManager.CharacterImages.Length);
        PrefsManager.SetResultSkin(resultSkin);
        foreach (int skin in unlocked) PrefsManager.SetSkinState(skin, LockState.Unlock);

        Assert.Equal(expected, PrefsManager.GetNextLockedSkin());
    }
}
