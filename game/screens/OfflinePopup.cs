/*
 * Presents the offline gold: Init keeps the amount text and the wallet, Show reveals popup and
 * wallet, and OnCollect reports the collection and then starts the coin flight.
 */
using System.Globalization;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Screens;

public sealed class OfflinePopup : Component
{
    private const string ValueFormat = "+{0}";

    [EditorField] public SceneObject? button;

    // Partial: the wallet's move animation is not built; the wallet is hidden at the end of the flight.

    public Action? onCollected;

    public Action<SceneObject, Action?, Action?>? onCoinFly;

    private Wallet? wallet;

    public string ValueText { get; private set; } = "";

    public void Init(int gold, Wallet targetWallet)
    {
        wallet = targetWallet;
        ValueText = string.Format(CultureInfo.InvariantCulture, ValueFormat, gold);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        wallet?.SceneObject.SetActive(true);
    }

    public void OnCollect()
    {
        onCollected?.Invoke();
        // The flight starts from the button, or from the popup itself if none is set. Its first
        // callback hides the popup, its second the wallet.
        onCoinFly?.Invoke(button ?? SceneObject, () => SceneObject.SetActive(false), () => wallet?.SceneObject.SetActive(false));
    }
}
