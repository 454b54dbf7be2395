/*
 * Builds the play, win and lose screens as templates under the shared inactive templates object.
 * Each builder creates a root node, adds the screen component and hangs named child nodes below
 * it, and the play and win builders also store those children in the component's fields. The roots
 * are not switched off themselves: only their parent keeps them inactive, so a clone placed under
 * an active parent needs no extra activation.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Game.Screens;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game;

public static partial class GameSceneBuilder
{
    private static SceneObject BuildPlayScreenTemplate(Scene scene, SceneObject templates)
    {
        var root = Node(scene, "PlayScreen", templates);
        var screen = root.AddComponent<PlayScreen>();
        screen.startButton = Node(scene, "StartButton", root, new Vector3(0f, -600f, 0f));
        screen.tutorialText = Node(scene, "TutorialText", root);
        screen.stamina = Node(scene, "Stamina", root);
        screen.vs = Node(scene, "Vs", root);
        screen.localProfile = Node(scene, "LocalProfile", root).AddComponent<ProfileUI>();
        screen.remoteProfile = Node(scene, "RemoteProfile", root).AddComponent<ProfileUI>();
        var previews = Node(scene, "EnemyPreviews", root);
        screen.enemyPreviewParent = previews;
        // The main preview comes first and the additional one second, the same order in which the
        // world names its two enemy cameras.
        screen.enemyPreviews = new[] { Node(scene, "EnemyPreview", previews), Node(scene, "AdditionalEnemyPreview", previews) };
        var popupObject = Node(scene, "OfflinePopup", root);
        var popup = popupObject.AddComponent<OfflinePopup>();
        popup.button = Node(scene, "CollectButton", popupObject, new Vector3(0f, -200f, 0f));
        screen.offlinePopup = popup;
        screen.outOfSpText = Node(scene, "OutOfSpText", root);
        screen.staminaRefillButton = Node(scene, "StaminaRefillButton", root);
        screen.bossIntro = Node(scene, "BossIntro", root);
        screen.bossHp = Node(scene, "BossHp", root);
        screen.fireGauge = BuildFireGauge(scene, root);
        // The handles are built under the screen root but switched off on their own object, so
        // they stay hidden even when a clone of the screen becomes active.
        RigHandles.Build(root).SceneObject.SetActive(false);
        var contents = Node(scene, "TitleContents", root).AddComponent<TitleContents>();
        var selectObject = Node(scene, "WeaponSelect", contents.SceneObject);
        var select = selectObject.AddComponent<WeaponSelect>();
        // Two weapon panels and three special panels, each stored at the index that ends its name;
        // keep name and position in step when adding one.
        select.weaponPanels = new[] { Panel(scene, selectObject, "WeaponPanel0"), Panel(scene, selectObject, "WeaponPanel1") };
        select.specialPanels = new[] { Panel(scene, selectObject, "SpecialPanel0"), Panel(scene, selectObject, "SpecialPanel1"), Panel(scene, selectObject, "SpecialPanel2") };
        contents.weaponSelect = select;
        return root;
    }

    private static FireGuage BuildFireGauge(Scene scene, SceneObject parent)
    {
        var gaugeObject = Node(scene, "FireGauge", parent);
        var gauge = gaugeObject.AddComponent<FireGuage>();
        // The needle is stored as a transform, while the marks and the effect beside it are stored
        // as whole objects.
        gauge.rotatePart = Node(scene, "Needle", gaugeObject).Transform;
        gauge.perfect = Node(scene, "Perfect", gaugeObject);
        gauge.cool = Node(scene, "Cool", gaugeObject);
        gauge.notbad = Node(scene, "NotBad", gaugeObject);
        gauge.mistake = Node(scene, "Mistake", gaugeObject);
        gauge.perfectEffect = Node(scene, "PerfectEffect", gaugeObject);
        return gauge;
    }

    private static WeaponPanel Panel(Scene scene, SceneObject parent, string name) => Node(scene, name, parent).AddComponent<WeaponPanel>();

    private static SceneObject BuildWinScreenTemplate(Scene scene, SceneObject templates)
    {
        var root = Node(scene, "WinScreen", templates);
        var screen = root.AddComponent<WinScreen>();
        screen.nextButton = Node(scene, "NextButton", root, new Vector3(0f, -500f, 0f));
        screen.rewardButton = Node(scene, "RewardButton", root, new Vector3(0f, -350f, 0f));
        // Shares its position with RewardButton, so the two occupy the same spot and are meant as
        // alternatives rather than shown side by side.
        screen.rewardOfflineButton = Node(scene, "RewardOfflineButton", root, new Vector3(0f, -350f, 0f));
        // Parented to the next button, so it moves, shows and hides with it.
        screen.nextButtonGoldImage = Node(scene, "NextButtonGoldImage", screen.nextButton);
        screen.goldContent = Node(scene, "GoldContent", root);
        screen.skinContent = Node(scene, "SkinContent", root);
        screen.skinResultPopup = Node(scene, "SkinResultPopup", root).AddComponent<SkinResultPopup>();
        return root;
    }

    /// <summary>
    /// No field is assigned here: the button can be reached only as a child of the root, which
    /// makes its name and its place in the tree part of the contract.
    /// </summary>
    private static SceneObject BuildLoseScreenTemplate(Scene scene, SceneObject templates)
    {
        var root = Node(scene, "LoseScreen", templates);
        root.AddComponent<LoseScreen>();
        Node(scene, "NextButton", root, new Vector3(0f, -500f, 0f));
        return root;
    }
}
