namespace Hatchery.Game.World;

// PENDING-STUB: replaced by the real consent popup when the message-box panel lands.
public sealed partial class SlimeController
{
    private static void AskToOffer(Data.Slime slime, Action? onCancel, Action onOffered, Action? onRefused) => onCancel?.Invoke();
}
