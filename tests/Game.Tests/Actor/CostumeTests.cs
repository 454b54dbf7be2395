/*
 * Checks which body parts a skin hides, that costume parts exist on both the model and the
 * ragdoll, and that the portraits differ. The mask theory runs SetCostume over the skin indexes,
 * including -1 for no costume and one index past the end.
 */
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Game.Tests.Actors;

public sealed class CostumeTests
{
    [Theory]
    [InlineData(-1, true, true, true)]
    [InlineData(0, true, true, true)]
    [InlineData(1, true, true, true)]
    [InlineData(2, true, true, true)]
    [InlineData(3, true, true, true)]
    [InlineData(4, false, false, true)]
    [InlineData(5, true, true, true)]
    [InlineData(6, false, true, true)]
    [InlineData(7, false, true, true)]
    [InlineData(8, true, true, false)]
    [InlineData(9, true, true, true)]
    public void SetCostume_PartMasks(int skin, bool chest, bool body, bool head)
    {
        using var rig = new ActorScene();
        using var log = new LogRecorder();
        var actor = rig.Actor;
        // Skin 8 hides the head first, so the next skin has to switch it on again: with skin 0 the
        // head goes from hidden to shown, which fails if SetCostume only ever hides parts.
        actor.SetCostume(8);

        actor.SetCostume(skin);

        Assert.Equal(skin, actor.costumeIndex);
        Assert.Equal(chest, actor.chestPart!.ActiveSelf);
        Assert.Equal(body, actor.bodyPart!.ActiveSelf);
        Assert.Equal(head, actor.headPart!.ActiveSelf);
        // For -1 and 9 no set index equals the skin, so the parts of every costume must be off.
        for (int i = 0; i < actor.costumeSets.Count; i++)
            Assert.All(actor.costumeSets[i].list, part => Assert.Equal(i == skin, part.ActiveSelf));
        // Skin 9 is past the last costume: nothing is shown for it and the fault is logged.
        Assert.Equal(skin >= SkinCatalog.Count, log.Contains(LogLevel.Warning, "no costume"));
    }

    [Fact]
    public void Costumes_AreOnTheModelAndOnTheRagdollTwin()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        Assert.Equal(SkinCatalog.Count, actor.costumeSets.Count);
        foreach (var set in actor.costumeSets)
        {
            // Death can swap the model for the ragdoll, so a costume needs parts under both or the
            // fighter would lose it on dying.
            Assert.Contains(set.list, part => part.IsChildOf(actor.model!));
            Assert.Contains(set.list, part => part.IsChildOf(actor.ragdoll!));
        }
    }

    [Fact]
    public void Portraits_OnePerSkin_AndTheyDiffer()
    {
        var portraits = SkinCatalog.CreatePortraits();
        Assert.Equal(SkinCatalog.Count, portraits.Length);
        // Distinct compares byte arrays by reference and would count two equal pictures as
        // different; as text they are compared by content.
        var distinct = portraits.Select(p => Convert.ToBase64String(p.Pixels)).Distinct().Count();
        Assert.Equal(portraits.Length, distinct);
    }
}
