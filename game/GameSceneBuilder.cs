/*
 * Creates the whole object tree for the game before the engine's first step and returns its root.
 * Build binds the settings and fills in missing services, then creates the root and the inactive
 * templates object, and from there calls the managers, the ground, the world and the screens in
 * turn. Components are linked by assigning fields right after they are added, so the tree is
 * complete only when Build returns. Node and Shape are the small helpers through which nearly all
 * objects are made.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Game.Screens;
using PoseClash.Platform;
using PoseClash.Platform.Analytics;
using PoseClash.Platform.Audio;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Store;
using PoseClash.Platform.UI.Art;
using Tindale.Standard.Core;
using Tindale.Standard.UI;
using ZorvoSdk.Ads;

namespace PoseClash.Game;

// Builds the single game scene in code (managers, overlay, camera, level flow, fight world, screens and the inactive
// templates they clone) in place of authored scene data. The desktop and the tests both call Build on a fresh engine
// before its first step.
public static partial class GameSceneBuilder
{
    public const string RootName = "Game";

    public const int SkinCount = SkinCatalog.Count;

    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A loaded scene is refused because components would then be added to a running scene and
        // could start before their fields are assigned.
        if (engine.Scene.IsLoaded) throw new InvalidOperationException("Build the game scene before the engine's first step.");
        StoredSettings.Bind(engine.Settings);
        // The recording versions are only fallbacks: a host that wants its own analytics or review
        // flow must register it before calling Build, and it is then kept.
        if (engine.GetService<IAnalytics>() is null) engine.SetService<IAnalytics>(new RecordingAnalytics());
        if (engine.GetService<IReviewFlow>() is null) engine.SetService<IReviewFlow>(new RecordingReviewFlow());

        var scene = engine.Scene;
        var root = scene.CreateObject(RootName);
        var templates = scene.CreateObject("Templates", root);
        // Switched off before anything is placed beneath it, so no template is ever active in the
        // hierarchy while it is being built.
        templates.SetActive(false);

        // Needs the templates object to exist already, because the resource manager's weapons and
        // effects are built beneath it.
        BuildManagers(engine, scene, root, templates);
        BuildView(scene, root);

        var flow = Node(scene, "MainScene", root);
        var mainScene = flow.AddComponent<MainScene>();
        BuildWorld(scene, flow, templates);
        var mainUI = Node(scene, "MainUI", flow).AddComponent<MainUI>();
        // Play, win and lose take indexes 0, 1 and 2; check how MainUI reads the array before
        // reordering or inserting a screen.
        mainUI.screenTemplates = new[]
        {
            BuildPlayScreenTemplate(scene, templates),
            BuildWinScreenTemplate(scene, templates),
            BuildLoseScreenTemplate(scene, templates),
        };
        var walletObject = Node(scene, "Wallet", flow);
        var wallet = walletObject.AddComponent<Wallet>();
        wallet.goldImage = Node(scene, "GoldImage", walletObject, new Vector3(-200f, 900f, 0f));
        // The coin is a template too, so it stays inactive under the templates object while the
        // effect that uses it lives in the flow.
        var coinTemplate = Node(scene, "Coin", templates);
        coinTemplate.AddComponent<GoldGetEffectParticle>();
        var effect = Node(scene, "GoldGetEffect", flow).AddComponent<GoldGetEffect>();
        effect.particleTemplate = coinTemplate;
        // Placed at x = 100, far from the fighters, who start around x = -10 and x = 4, so the
        // skin viewer stays apart from the fight. It is the one rig built without IK.
        mainScene.skinViewActor = BuildActor(scene, flow, "SkinViewActor", new Vector3(100f, 0f, 0f), 180f, new Color(0.9f, 0.9f, 0.9f), useIk: false);
        return root;
    }

    // Start-up order matters: the application manager and its overlay (the logo) come first, then the managers that
    // read the clock, the device and the clips before the first frame.
    private static void BuildManagers(Engine engine, Scene scene, SceneObject root, SceneObject templates)
    {
        var app = Node(scene, "GameManager", root);
        app.AddComponent<GameManager>();
        StandardOverlay.Build(app);

        var managers = Node(scene, "Managers", root);
        Node(scene, "PublishManager", managers).AddComponent<PublishManager>();
        Node(scene, "AccessManager", managers).AddComponent<AccessManager>();
        Node(scene, "DeviceManager", managers).AddComponent<DeviceManager>();
        BuildSound(scene, managers);
        Node(scene, "DataManager", managers).AddComponent<DataManager>();
        // The name lists come from the library's packaged texts.
        var names = Node(scene, "IoGameManager", managers).AddComponent<IoGameManager>();
        names.flagSheet = GameSprites.For(engine).Flags;
        Node(scene, "ObjectManager", managers).AddComponent<ObjectManager>();
        var resources = Node(scene, "ResourceManager", managers).AddComponent<ResourceManager>();
        resources.characterImages = SkinCatalog.CreatePortraits();
        BuildResources(scene, resources, templates);
        Node(scene, "PrefsManager", managers).AddComponent<PrefsManager>();
        Node(scene, "ZorvoManager", managers).AddComponent<ZorvoManager>();
        Node(scene, "NotificationManager", managers).AddComponent<NotificationManager>();
    }

    /// <summary>
    /// Clip i in the array matches name i in ClipNames.All, so an index found in one list is valid
    /// in the other.
    /// </summary>
    private static void BuildSound(Scene scene, SceneObject managers)
    {
        var soundObject = Node(scene, "SoundManager", managers);
        var sound = soundObject.AddComponent<SoundManager>();
        sound.oneShotAudioSource = Node(scene, "OneShotSource", soundObject).AddComponent<AudioSource>();
        sound.loopAudioSource = Node(scene, "LoopSource", soundObject).AddComponent<AudioSource>();
        var clips = new AudioClipInfo[ClipNames.All.Count];
        for (int i = 0; i < clips.Length; i++)
        {
            string name = ClipNames.All[i];
            clips[i] = new AudioClipInfo { Name = name, Path = AudioLibrary.PathOf(name), Type = AudioClipType.Wav };
            // Remembers the click sound by position: were it the fourth name, the index would be
            // 3. If the name is missing from the list, the field keeps its initial value.
            if (name == ClipNames.ButtonClick) sound.buttonClipIndex = i;
        }
        sound.clipInfos = clips;
    }

    // The main camera lives on the fight world's chase-camera rig; this is the ground under every stage.
    private static void BuildView(Scene scene, SceneObject root)
    {
        // With a box one unit on a side, the scaled ground is 0.1 thick around y = -0.16, so its
        // top lies at -0.11, just below the fighters' y of 0. It reaches from x = -70 to 70.
        var ground = Node(scene, "Ground", root, new Vector3(0f, -0.16f, 8f));
        ground.Layer = Layers.Ground;
        ground.Transform.LocalScale = new Vector3(140f, 0.1f, 40f);
        ground.AddComponent<MeshRenderer>().Set(PrimitiveKind.Box, new Color(0.42f, 0.55f, 0.34f));
        ground.AddComponent<PoseClash.Platform.Physics.BoxCollider>();
    }

    /// <summary>
    /// Without a position the new object's transform is left as the scene created it. A given
    /// position is local, so it is relative to the parent.
    /// </summary>
    private static SceneObject Node(Scene scene, string name, SceneObject parent, Vector3? localPosition = null)
    {
        var node = scene.CreateObject(name, parent);
        if (localPosition is { } p) node.Transform.LocalPosition = p;
        return node;
    }

    /// <summary>
    /// A node with a scale and a coloured primitive; no collider is added, so by itself it is only
    /// something to look at.
    /// </summary>
    private static SceneObject Shape(Scene scene, string name, SceneObject parent, PrimitiveKind kind, Color color, Vector3 localPosition, Vector3 scale)
    {
        var node = Node(scene, name, parent, localPosition);
        node.Transform.LocalScale = scale;
        node.AddComponent<MeshRenderer>().Set(kind, color);
        return node;
    }
}
