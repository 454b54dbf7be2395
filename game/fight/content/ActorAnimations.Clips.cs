using PoseClash.Platform.Animation;

namespace PoseClash.Game.Fight.Content;

public static partial class ActorAnimations
{
    private static AnimationClip Idle() => Clip("Idle", 2f, true,
        (0f, Guard(new Key(-0.02f)).Lean(4f)),
        (1f, Guard(new Key(-0.04f)).Lean(7f).Turn(RigNames.Head, 0f, 0f, -4f)),
        (2f, Guard(new Key(-0.02f)).Lean(4f)));

    private static Key Guard(Key key) => key.Arms(-25f, -70f, -35f, -80f).Legs(-12f, 18f, 8f, 10f);

    // One stride: legs swing against each other, the body bobs and leans into the run; the arms depend on the grip.
    private static AnimationClip Run(int grip)
    {
        const float length = 0.5f;
        var keys = new (float, Key)[5];
        for (int i = 0; i < 5; i++)
        {
            float phase = i / 4f;
            float s = i switch { 0 => 0f, 1 => 1f, 2 => 0f, 3 => -1f, _ => 0f };
            // The body is highest when a leg passes under it, so the feet skim the floor instead of digging in.
            var key = new Key(i % 2 == 0 ? 0.03f : -0.05f).Lean(14f)
                .Legs(-45f * s, s > 0f ? 75f : 20f, 45f * s, s < 0f ? 75f : 20f)
                .Turn(RigNames.AnkleLeft, 15f * s, 0f, 0f).Turn(RigNames.AnkleRight, -15f * s, 0f, 0f);
            RunArms(key, grip, s);
            keys[i] = (phase * length, key);
        }
        return Clip("Run" + grip, length, true, keys);
    }

    private static void RunArms(Key key, int grip, float s)
    {
        switch (grip)
        {
            // Dagger: both fists pump low and tight.
            case 0: key.Arms(40f * s, -95f, -40f * s, -95f); break;
            // Rapier: the sword arm points ahead, the other balances up behind.
            case 1: key.Arms(-150f, -40f, -75f, -10f); break;
            // Shield: the shield arm held in front, the weapon arm pumping.
            case 2: key.Arms(-55f, -75f, -40f * s - 20f, -80f); break;
            // One-handed weapon: the weapon arm raised ahead, the free arm pumping.
            case 3: key.Arms(45f * s, -80f, -60f, -60f); break;
            // Two-handed weapon: both hands together in front, barely moving.
            default: key.Arms(-50f + 5f * s, -55f, -50f + 5f * s, -55f); break;
        }
    }

    private static AnimationClip Jump() => Clip("Jump", 0.6f, false,
        (0f, new Key(-0.1f).Lean(20f).Legs(-40f, 70f, -40f, 70f).Arms(30f, -40f, 30f, -40f)),
        (0.2f, new Key(0.02f).Lean(5f).Legs(-10f, 15f, 5f, 10f).Arms(-150f, -20f, -150f, -20f)),
        (0.45f, new Key(-0.05f).Lean(10f).Legs(-70f, 110f, -50f, 90f).Arms(-90f, -40f, -90f, -40f)),
        (0.6f, new Key(-0.08f).Lean(15f).Legs(-35f, 60f, -20f, 40f).Arms(-40f, -60f, -40f, -60f)));

    // Knocked back onto the floor: the body tips over backwards and lands on its back, limbs thrown up.
    private static AnimationClip Death() => Clip("Death", 1.2f, false,
        (0f, new Key(0f).Lean(-10f).Arms(-60f, -30f, -60f, -30f)),
        (0.25f, new Key(-0.15f).Lean(-25f).Turn(RigNames.Root, 0f, 0f, -35f).Legs(-30f, 40f, -10f, 20f).Arms(-140f, -20f, -120f, -10f)
            .Turn(RigNames.Head, 0f, 0f, -20f)),
        (0.6f, new Key(-0.55f).Lean(-15f).Turn(RigNames.Root, 0f, 0f, -80f).Legs(-70f, 50f, -40f, 30f).Arms(-170f, -10f, -150f, -20f)
            .Turn(RigNames.Head, 0f, 0f, -10f)),
        (0.8f, new Key(-0.68f).Lean(-5f).Turn(RigNames.Root, 0f, 0f, -90f).Legs(-40f, 30f, -25f, 15f).Arms(-160f, -5f, -140f, -10f)),
        (1.2f, new Key(-0.72f).Turn(RigNames.Root, 0f, 0f, -90f).Legs(-30f, 20f, -15f, 10f).Arms(-150f, 0f, -130f, -5f)
            .Turn(RigNames.Head, 0f, 0f, 5f)));

    private static AnimationClip Dance() => Clip("Dance", 1f, true,
        (0f, new Key(-0.02f).Lean(-5f).Arms(-165f, -20f, -150f, 10f).Legs(-10f, 15f, 10f, 5f).Turn(RigNames.Head, 0f, 0f, -10f)),
        (0.25f, new Key(-0.1f).Lean(5f).Arms(-140f, -60f, -170f, -30f).Legs(-25f, 50f, -5f, 40f).Turn(RigNames.Head, 0f, 0f, 5f)),
        (0.5f, new Key(-0.02f).Lean(-5f).Arms(-150f, 10f, -165f, -20f).Legs(10f, 5f, -10f, 15f).Turn(RigNames.Head, 0f, 0f, -10f)),
        (0.75f, new Key(-0.1f).Lean(5f).Arms(-170f, -30f, -140f, -60f).Legs(-5f, 40f, -25f, 50f).Turn(RigNames.Head, 0f, 0f, 5f)),
        (1f, new Key(-0.02f).Lean(-5f).Arms(-165f, -20f, -150f, 10f).Legs(-10f, 15f, 10f, 5f).Turn(RigNames.Head, 0f, 0f, -10f)));

    // Thrown back by the boss's hit: a backwards hop with the knees tucked.
    private static AnimationClip BackJump() => Clip("BackJump", 0.8f, false,
        (0f, new Key(-0.05f).Lean(-10f).Arms(-40f, -40f, -40f, -40f).Legs(-10f, 20f, -10f, 20f)),
        (0.2f, new Key(0f).Lean(-25f).Turn(RigNames.Root, 0f, 0f, -20f).Arms(-120f, -10f, -120f, -10f).Legs(-50f, 90f, -30f, 70f)),
        (0.5f, new Key(0f).Lean(-15f).Turn(RigNames.Root, 0f, 0f, -10f).Arms(-90f, -30f, -90f, -30f).Legs(-60f, 100f, -45f, 90f)),
        (0.8f, new Key(-0.1f).Lean(10f).Arms(-30f, -60f, -30f, -60f).Legs(-30f, 60f, -20f, 50f)));

    private static AnimationClip Cry() => Clip("Cry", 1f, true,
        (0f, new Key(-0.05f).Lean(20f).Turn(RigNames.Head, 0f, 0f, 25f).Arms(-95f, -130f, -95f, -130f).Legs(-10f, 20f, -5f, 15f)),
        (0.25f, new Key(-0.07f).Lean(24f).Turn(RigNames.Head, 0f, 6f, 32f).Arms(-100f, -125f, -90f, -135f).Legs(-10f, 25f, -5f, 20f)),
        (0.5f, new Key(-0.05f).Lean(20f).Turn(RigNames.Head, 0f, 0f, 25f).Arms(-95f, -130f, -95f, -130f).Legs(-10f, 20f, -5f, 15f)),
        (0.75f, new Key(-0.07f).Lean(24f).Turn(RigNames.Head, 0f, -6f, 32f).Arms(-90f, -135f, -100f, -125f).Legs(-10f, 25f, -5f, 20f)),
        (1f, new Key(-0.05f).Lean(20f).Turn(RigNames.Head, 0f, 0f, 25f).Arms(-95f, -130f, -95f, -130f).Legs(-10f, 20f, -5f, 15f)));

    private static AnimationClip SitDown() => Clip("SitDown", 1f, false,
        (0f, new Key(0f).Arms(-10f, -20f, -10f, -20f)),
        (0.5f, new Key(-0.3f).Lean(25f).Legs(-60f, 80f, -60f, 80f).Arms(-60f, -40f, -60f, -40f)),
        (1f, new Key(-0.45f).Lean(5f).Legs(-90f, 90f, -90f, 90f).Arms(-30f, -60f, -30f, -60f)
            .Turn(RigNames.AnkleLeft, 0f, 0f, 0f).Turn(RigNames.AnkleRight, 0f, 0f, 0f)));
}
