namespace Hatchery;

/// <summary>Toasts. Minimal until toasts are built.</summary>
public sealed class ToastManager
{
}
