/*
 * Measures what the project's physics layer costs on top of bare Jitter2 by building one scene
 * twice and stepping both. BuildLayer and BuildBare each hand back a step delegate, and Run warms
 * both up, times them in turn and then times queries on the layer's world. The two builders share
 * the Body table and the Feet, Push, BonePosition and TowerBox formulas, so a change there reaches
 * both scenes. Sizes, masses of boxes, joint limits and filters are written out in each builder
 * and must be changed in both, or the ratio stops comparing like with like.
 */
using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using PoseClash.Platform;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;
using PhysicsHinge = PoseClash.Platform.Physics.HingeJoint;

namespace PoseClash.Bench;

/// <summary>
/// Steps a fight-sized scene (6 ragdolls of 11 bodies, 12 frozen weapons swung by bones, a tower of 5 floors of
/// 8 boxes, the ground) for 2,000 steps of 1/50 s, once through our physics layer and once built directly on Jitter2
/// with the same shapes, joints, layers, substeps and solver settings, and prints both times per step.
/// Options: <c>--steps N</c>, <c>--substeps N</c>.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// Both scenes advance by this much per step, and the bare one also divides by it to turn a
    /// bone's movement into a velocity.
    /// </summary>
    private const float Dt = 0.02f;
    private const int Ragdolls = 6;
    /// <summary>
    /// BonePosition gives weapon / 2 as the ragdoll index, so this stays at twice the ragdoll
    /// count: weapons 0 to 11 cover ragdolls 0 to 5.
    /// </summary>
    private const int Weapons = 12;

    /// <summary>The layer's default angular drag (0.05 per second) as Jitter2's per-step damping.</summary>
    private const float AngularDamping = 0.05f * Dt;

    /// <summary>One ragdoll part: box (x, y, z full size), sphere (radius) or capsule along y (radius, full height).</summary>
    private readonly record struct Part(string Name, int Parent, Vector3 Position, float Mass, char Shape, Vector3 Size, Vector3 Anchor, char Joint);

    // Positions relative to the feet; anchors relative to the part. Joint: 'c' cone and twist, 'h' hinge about x, '-' none.
    private static readonly Part[] Body =
    {
        new("Pelvis", -1, new(0f, 0.95f, 0f), 10f, 'b', new(0.3f, 0.2f, 0.2f), default, '-'),
        new("Chest", 0, new(0f, 1.25f, 0f), 12f, 'b', new(0.35f, 0.35f, 0.2f), new(0f, -0.17f, 0f), 'c'),
        new("Head", 1, new(0f, 1.6f, 0f), 5f, 's', new(0.12f, 0f, 0f), new(0f, -0.14f, 0f), 'c'),
        new("UpperArmL", 1, new(-0.25f, 1.28f, 0f), 2f, 'c', new(0.05f, 0.3f, 0f), new(0f, 0.15f, 0f), 'c'),
        new("ForearmL", 3, new(-0.25f, 0.97f, 0f), 1.5f, 'c', new(0.045f, 0.3f, 0f), new(0f, 0.155f, 0f), 'h'),
        new("UpperArmR", 1, new(0.25f, 1.28f, 0f), 2f, 'c', new(0.05f, 0.3f, 0f), new(0f, 0.15f, 0f), 'c'),
        new("ForearmR", 5, new(0.25f, 0.97f, 0f), 1.5f, 'c', new(0.045f, 0.3f, 0f), new(0f, 0.155f, 0f), 'h'),
        new("ThighL", 0, new(-0.1f, 0.62f, 0f), 7f, 'c', new(0.07f, 0.42f, 0f), new(0f, 0.22f, 0f), 'c'),
        new("ShinL", 7, new(-0.1f, 0.22f, 0f), 4f, 'c', new(0.06f, 0.4f, 0f), new(0f, 0.21f, 0f), 'h'),
        new("ThighR", 0, new(0.1f, 0.62f, 0f), 7f, 'c', new(0.07f, 0.42f, 0f), new(0f, 0.22f, 0f), 'c'),
        new("ShinR", 9, new(0.1f, 0.22f, 0f), 4f, 'c', new(0.06f, 0.4f, 0f), new(0f, 0.21f, 0f), 'h'),
    };

    /// <summary>
    /// Ragdolls stand 3 m apart from x = -7.5 to 7.5, with their feet 1 m above the ground's top at
    /// y = 0, so they fall first.
    /// </summary>
    private static Vector3 Feet(int ragdoll) => new(-7.5f + 3f * ragdoll, 1f, 0f);

    /// <summary>
    /// Varies the shove so the ragdolls don't all fall alike: x alternates in sign and z cycles
    /// through -1, 0 and 1. Ragdoll 4 gets (3, 1, 0).
    /// </summary>
    private static Vector3 Push(int ragdoll) => new(ragdoll % 2 == 0 ? 3f : -3f, 1f, ragdoll % 3 - 1f);

    /// <summary>Weapon bones circle around a point in front of each ragdoll, through the bodies lying there.</summary>
    private static Vector3 BonePosition(int weapon, float time)
    {
        // Even weapons circle to the left of their ragdoll and odd ones to the right. Weapon 5
        // belongs to ragdoll 2, so its centre is (-0.6, 0.6, 0.3).
        var centre = Feet(weapon / 2) + new Vector3(weapon % 2 == 0 ? -0.9f : 0.9f, -0.4f, 0.3f);
        // The weapon number sets both speed and starting phase, so no two bones move in step;
        // speeds run from 1.5 to 2.6 radians per second.
        float angle = time * (1.5f + 0.1f * weapon) + weapon;
        return centre + new Vector3(MathF.Cos(angle) * 0.8f, MathF.Sin(angle) * 0.4f, 0f);
    }

    /// <summary>
    /// Fills each floor with 4 boxes along x and 2 along z, at a pitch equal to the 0.5 m box size,
    /// so neighbours just touch. Box 13 is column 1, floor 1, row 1, at (12.5, 0.75, 0.5).
    /// </summary>
    private static Vector3 TowerBox(int i) => new(12f + 0.5f * (i % 4), 0.25f + 0.5f * (i / 8), 0.5f * (i / 4 % 2));

    public static int Run(string[] args)
    {
        int steps = Option(args, "--steps", 2000);
        int substeps = Option(args, "--substeps", 3);
        Console.WriteLine($"physics bench: {Ragdolls} ragdolls x {Body.Length} bodies, {Weapons} weapons, tower 5 x 8 boxes, ground; "
            + $"{steps} steps of {Dt} s, {substeps} substeps, deterministic, one thread, no sleeping");
        // Both scenes stay alive side by side until Run returns, because the timing switches
        // between them.
        using var layerEngine = BuildLayer(substeps, out var layerStep);
        using var bareWorld = BuildBare(substeps, out var bareStep);
        // Warm both up first, so neither run pays for the other's just-in-time compilation.
        for (int round = 0; round < 6; round++)
        {
            for (int i = 0; i < 200; i++) bareStep();
            for (int i = 0; i < 200; i++) layerStep();
            // The pause gives the runtime's background compilation time to finish between rounds.
            // In all, each scene has run 1,200 steps before timing starts.
            Thread.Sleep(300);
        }
        var (bare, layer) = MeasureInterleaved(steps, bareStep, layerStep);
        // Runs after the step timing, so the queries see the layer's world as those steps left it
        // and add nothing to the step figures.
        double queries = MeasureQueries(PhysicsWorld.For(layerEngine));
        Console.WriteLine($"queries: {QueryCasts} sphere casts + {QueryOverlaps} sphere overlaps per frame: {queries:F3} ms/frame");
        Console.WriteLine($"jitter2: {bare:F3} ms/step ({substeps} substeps)");
        // The ratio is layer time over bare time: 1.25x means the layer takes a quarter longer per
        // step for the same scene.
        Console.WriteLine($"physics: {layer:F3} ms/step ({substeps} substeps, {layer / bare:F2}x Jitter2)");
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        // The fallback covers a missing option, an option with no value after it and a value that
        // isn't an integer: "--steps abc" gives 2000. Unknown options are ignored.
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) ? v : fallback;
    }

    /// <summary>
    /// Times both scenes in alternating blocks of 100 steps, so background work on the machine (and the runtime's
    /// late compilation) weighs on both alike. Returns milliseconds per step for each.
    /// </summary>
    private static (double First, double Second) MeasureInterleaved(int steps, Action first, Action second)
    {
        const int block = 100;
        // Clears out the garbage from building and warm-up first, so that collecting it is less
        // likely to fall inside a timed block.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var watch = new Stopwatch();
        long firstTicks = 0, secondTicks = 0;
        for (int done = 0; done < steps; done += block)
        {
            // The last block is cut short so that exactly the requested number of steps runs: 250
            // steps become blocks of 100, 100 and 50.
            int n = Math.Min(block, steps - done);
            watch.Restart();
            for (int i = 0; i < n; i++) first();
            firstTicks += watch.ElapsedTicks;
            watch.Restart();
            for (int i = 0; i < n; i++) second();
            secondTicks += watch.ElapsedTicks;
        }
        // Converts stopwatch ticks to milliseconds and divides by the step count at once, so
        // multiplying a tick total by it gives milliseconds per step.
        double toMs = 1000.0 / Stopwatch.Frequency / steps;
        return (firstTicks * toMs, secondTicks * toMs);
    }

    private const int QueryCasts = 48;
    private const int QueryOverlaps = 4;

    /// <summary>A fight frame's queries: every fighter's pose handles snap to the ground, a few detectors look around.</summary>
    private static double MeasureQueries(PhysicsWorld world)
    {
        // One buffer serves all the overlap queries, so the benchmark itself allocates no result
        // array per frame.
        var buffer = new Collider[5];
        // The query takes a bit mask, while Layers.Ground is a layer number, hence the shift.
        int groundMask = 1 << Layers.Ground;
        void Frame()
        {
            for (int i = 0; i < QueryCasts; i++)
            {
                // Casts start at foot height, y = 1, and are spread from -0.4 to 0.3 m along x. A
                // sphere of radius 0.05 meets the ground's top after 0.95 m, within the 1.1 m
                // reach.
                var from = Feet(i % Ragdolls) + new Vector3(0.1f * (i % 8) - 0.4f, 0f, 0f);
                world.SphereCast(from, 0.05f, -Vector3.UnitY, out _, 1.1f, groundMask);
            }
            for (int i = 0; i < QueryOverlaps; i++) world.OverlapSphere(Feet(i) + new Vector3(0f, -0.5f, 0f), 1f, buffer, Layers.AllMask);
        }
        // These 100 frames are warm-up; only the next 500 are timed and averaged.
        for (int i = 0; i < 100; i++) Frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < 500; i++) Frame();
        return watch.Elapsed.TotalMilliseconds / 500;
    }

    // ---- through the layer ----------------------------------------------------------------------------------------

    /// <summary>Moves the weapon bones before each physics step, as animation would.</summary>
    private sealed class BoneDriver : Component
    {
        public readonly List<SceneObject> Bones = new();

        protected override void OnPhysicsStep()
        {
            float t = (float)Time.FixedTime;
            // The list index is the weapon number given to BonePosition, so bones must be added in
            // weapon order. Each weapon is a child of its bone and is carried along with it.
            for (int i = 0; i < Bones.Count; i++) Bones[i].Transform.Position = BonePosition(i, t);
        }
    }

    private static Engine BuildLayer(int substeps, out Action step)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        var world = PhysicsWorld.For(engine);
        world.SubstepCount = substeps;
        var scene = engine.Scene;
        var ground = scene.CreateObject("Ground");
        ground.Layer = Layers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 10f);
        var torsos = new List<Rigidbody>();
        for (int r = 0; r < Ragdolls; r++)
        {
            var parts = new Rigidbody[Body.Length];
            for (int i = 0; i < Body.Length; i++)
            {
                var part = Body[i];
                // Looks up the parent among the parts already built, so a row of Body must come
                // after the row it names as Parent. The pelvis has -1 and becomes a top-level
                // object.
                var obj = scene.CreateObject(part.Name, part.Parent < 0 ? null : parts[part.Parent].SceneObject);
                obj.Layer = Layers.Ragdoll;
                // Sets the world position, because Body gives positions relative to the feet, not
                // to the parent part.
                obj.Transform.Position = Feet(r) + part.Position;
                switch (part.Shape)
                {
                    case 'b': obj.AddComponent<BoxCollider>().Size = part.Size; break;
                    case 's': obj.AddComponent<SphereCollider>().Radius = part.Size.X; break;
                    default:
                        var capsule = obj.AddComponent<CapsuleCollider>();
                        capsule.Radius = part.Size.X;
                        capsule.Height = part.Size.Y;
                        break;
                }
                var body = parts[i] = obj.AddComponent<Rigidbody>();
                body.Mass = part.Mass;
                if (part.Joint == 'c')
                {
                    var joint = obj.AddComponent<CharacterJoint>();
                    joint.ConnectedBody = parts[part.Parent];
                    joint.Anchor = part.Anchor;
                    // The twist axis points down the limb; the bare scene gives its cone and twist
                    // constraints the same -Y.
                    joint.Axis = -Vector3.UnitY;
                    joint.SwingLimit = 60f;
                    joint.LowTwistLimit = -30f;
                    joint.HighTwistLimit = 30f;
                }
                else if (part.Joint == 'h')
                {
                    var joint = obj.AddComponent<PhysicsHinge>();
                    joint.ConnectedBody = parts[part.Parent];
                    joint.Anchor = part.Anchor;
                    joint.UseLimits = true;
                    // The limits are picked by part name: shins bend from 0 to 140 degrees, and
                    // the other hinged parts, the forearms, from -140 to 0. Renaming a shin in
                    // Body would turn its knee the other way, here and in BuildBare.
                    joint.Limits = part.Name.StartsWith("Shin", StringComparison.Ordinal) ? new JointLimits(0f, 140f) : new JointLimits(-140f, 0f);
                }
            }
            // Part 0 is the pelvis, the body that receives the starting push.
            torsos.Add(parts[0]);
        }
        var driver = scene.CreateObject("Bones").AddComponent<BoneDriver>();
        for (int w = 0; w < Weapons; w++)
        {
            var bone = scene.CreateObject("Bone" + w);
            // Starts the bone where its circle is at time 0, the same start the bare scene uses
            // for its weapons.
            bone.Transform.Position = BonePosition(w, 0f);
            driver.Bones.Add(bone);
            var weapon = scene.CreateObject("Weapon" + w, bone);
            weapon.Layer = Layers.Weapon;
            // The bones are moved but never turned, so this local offset stays a plain 0.5 m
            // upward, which the bare scene adds by hand.
            weapon.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            weapon.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
            weapon.AddComponent<BoxCollider>().Size = new Vector3(0.08f, 1f, 0.08f);
        }
        for (int i = 0; i < 40; i++)
        {
            var box = scene.CreateObject("TowerBox" + i);
            box.Transform.Position = TowerBox(i);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            box.AddComponent<Rigidbody>().Mass = 2f;
        }
        engine.Load();
        // The push comes after loading, once the bodies have been set up. Ragdoll 0 gets an
        // impulse of (60, 20, -20) on its pelvis.
        for (int r = 0; r < Ragdolls; r++) torsos[r].AddForce(Push(r) * 20f, ForceMode.Impulse);
        step = () => engine.Step(Dt);
        return engine;
    }

    // ---- bare Jitter2 ---------------------------------------------------------------------------------------------

    /// <summary>What the bare scene keeps per body: its layer and the part it is jointed to.</summary>
    private sealed class BareTag(int layer, RigidBody? jointedTo)
    {
        public readonly int Layer = layer;
        public readonly RigidBody? JointedTo = jointedTo;
    }

    /// <summary>Layer matrix (Weapon–Ground off) and no collisions between jointed bodies, as the layer does.</summary>
    private sealed class BareFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            // Anything other than a pair of rigid body shapes, or bodies without a BareTag, is let
            // through, so the rules below apply only to bodies made by BuildBare.
            if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return true;
            var ba = sa.RigidBody!;
            var bb = sb.RigidBody!;
            if (ba.Tag is not BareTag ta || bb.Tag is not BareTag tb) return true;
            // The pair can arrive in either order, so both orders are tested.
            if ((ta.Layer == Layers.Weapon && tb.Layer == Layers.Ground) || (ta.Layer == Layers.Ground && tb.Layer == Layers.Weapon)) return false;
            // Each side is checked because only the child stores the link. A shin and its own
            // thigh are skipped, while the two thighs, both jointed to the pelvis, can still
            // collide with each other.
            return ta.JointedTo != bb && tb.JointedTo != ba;
        }
    }

    private static World BuildBare(int substeps, out Action step)
    {
        var world = new World
        {
            Gravity = new JVector(0f, -10f, 0f),
            SubstepCount = substeps,
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = false,
        };
        world.BroadPhaseFilter = new BareFilter();
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(60f, 1f, 10f));
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        ground.Tag = new BareTag(Layers.Ground, null);
        var torsos = new List<RigidBody>();
        for (int r = 0; r < Ragdolls; r++)
        {
            var parts = new RigidBody[Body.Length];
            for (int i = 0; i < Body.Length; i++)
            {
                var part = Body[i];
                var body = parts[i] = world.CreateRigidBody();
                body.AddShape(part.Shape switch
                {
                    'b' => new BoxShape(part.Size.X, part.Size.Y, part.Size.Z),
                    's' => new SphereShape(part.Size.X),
                    _ => new CapsuleShape(part.Size.X, part.Size.Y - 2f * part.Size.X),
                });
                // Must follow AddShape, since the inertia is worked out from the shapes on the
                // body and scaled to this mass.
                body.SetMassInertia(part.Mass);
                body.Damping = (0f, AngularDamping);
                body.Position = (Feet(r) + part.Position).ToJ();
                body.Tag = new BareTag(Layers.Ragdoll, part.Parent < 0 ? null : parts[part.Parent]);
                // The pelvis leaves here; its parent index of -1 would otherwise be used to index
                // the array below.
                if (part.Joint == '-') continue;
                var parent = parts[part.Parent];
                // Constraints take a world point. Adding the local anchor is enough because the
                // bodies are still unrotated at this stage.
                var anchor = body.Position + part.Anchor.ToJ();
                // The ball socket holds the two parts together at the anchor for both joint kinds;
                // the angular constraints that follow only limit how they may turn.
                world.CreateConstraint<BallSocket>(body, parent).Initialize(anchor);
                if (part.Joint == 'c')
                {
                    world.CreateConstraint<ConeLimit>(body, parent).Initialize(-JVector.UnitY, AngularLimit.FromDegree(0f, 60f));
                    world.CreateConstraint<TwistAngle>(body, parent).Initialize(-JVector.UnitY, -JVector.UnitY, AngularLimit.FromDegree(-30f, 30f));
                }
                else
                {
                    var limit = part.Name.StartsWith("Shin", StringComparison.Ordinal) ? AngularLimit.FromDegree(0f, 140f) : AngularLimit.FromDegree(-140f, 0f);
                    world.CreateConstraint<HingeAngle>(body, parent).Initialize(JVector.UnitX, limit);
                }
            }
            torsos.Add(parts[0]);
        }
        var weapons = new RigidBody[Weapons];
        for (int w = 0; w < Weapons; w++)
        {
            var weapon = weapons[w] = world.CreateRigidBody();
            weapon.AddShape(new BoxShape(0.08f, 1f, 0.08f));
            // A kinematic body follows the velocity it is given and isn't pushed by contacts,
            // which matches a frozen weapon carried by its bone.
            weapon.MotionType = MotionType.Kinematic;
            weapon.Position = (BonePosition(w, 0f) + new Vector3(0f, 0.5f, 0f)).ToJ();
            weapon.Tag = new BareTag(Layers.Weapon, null);
        }
        for (int i = 0; i < 40; i++)
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(0.5f));
            box.SetMassInertia(2f);
            box.Damping = (0f, AngularDamping);
            box.Tag = new BareTag(Layers.Default, null);
            box.Position = TowerBox(i).ToJ();
        }
        for (int r = 0; r < Ragdolls; r++) torsos[r].ApplyImpulse((Push(r) * 20f).ToJ());
        float time = 0f;
        step = () =>
        {
            // The bones' next pose gives the weapons' velocity for this step, as the layer's push does.
            for (int w = 0; w < Weapons; w++)
            {
                var next = BonePosition(w, time + Dt) + new Vector3(0f, 0.5f, 0f);
                // Dividing the remaining distance by the step length makes the weapon arrive at
                // the next pose when the step ends. Measuring from the actual position keeps small
                // errors from adding up.
                weapons[w].Velocity = ((next - weapons[w].Position.ToNumerics()) / Dt).ToJ();
            }
            world.Step(Dt, false);
            // Time moves on after the step, so the first call aims at the pose for Dt and the next
            // for 2 x Dt.
            time += Dt;
        };
        return world;
    }

    private static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    private static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);
}
