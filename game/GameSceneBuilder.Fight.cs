using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game;

public static partial class GameSceneBuilder
{
    private static readonly Color LocalColor = new(0.2f, 0.45f, 0.95f);
    private static readonly Color RemoteColor = new(0.9f, 0.25f, 0.2f);

    private static Actor BuildActor(Scene scene, SceneObject parent, string name, Vector3 position, float yawDegrees, Color color, bool useIk)
    {
        var root = Node(scene, name, parent, position);
        root.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        var actor = root.AddComponent<Actor>();
        actor.useIk = useIk;
        var pivot = Node(scene, "ModelPivot", root);
        var model = Node(scene, "Model", pivot);
        actor.model = model;
        var body = Shape(scene, "Body", model, PrimitiveKind.Capsule, color, new Vector3(0f, 1f, 0f), new Vector3(0.45f, 0.6f, 0.45f));
        var head = Shape(scene, "Head", model, PrimitiveKind.Sphere, color, new Vector3(0f, 1.85f, 0f), new Vector3(0.45f, 0.45f, 0.45f));
        actor.bodyParts = new List<MeshRenderer> { body.GetComponent<MeshRenderer>()!, head.GetComponent<MeshRenderer>()! };
        actor.bodyPart = body;
        actor.headPart = head;
        actor.chestPart = Shape(scene, "Chest", model, PrimitiveKind.Box, new Color(color.R * 0.8f, color.G * 0.8f, color.B * 0.8f), new Vector3(0f, 1.25f, 0.05f), new Vector3(0.5f, 0.35f, 0.3f));
        actor.spine = body.Transform;
        actor.headBone = head.Transform;
        var targets = Node(scene, "Targets", model);
        actor.handRightControl.Handle = Node(scene, "HandRight", targets, new Vector3(0.4f, 1.2f, 0f)).Transform;
        actor.handEndRightControl.Handle = Node(scene, "HandEndRight", targets, new Vector3(0.6f, 1.2f, 0f)).Transform;
        actor.bodyControl.Part = body.Transform;
        actor.costumeSets = new List<CostumeSet>();
        for (int i = 0; i < SkinCount; i++)
        {
            float hue = i / (float)SkinCount;
            var hat = Shape(scene, "Costume" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), model, PrimitiveKind.Cylinder,
                new Color(0.3f + 0.7f * hue, 0.9f - 0.6f * hue, 0.5f), new Vector3(0f, 2.15f, 0f), new Vector3(0.35f, 0.12f, 0.35f));
            actor.costumeSets.Add(new CostumeSet { list = new List<SceneObject> { hat } });
        }
        return actor;
    }
}
