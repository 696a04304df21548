using Hatchery.Core.Resources;
namespace Hatchery.Core.UI.Toast;

/// <summary>
/// Shows short messages that grow in the middle of the screen and leave on their own. Every new
/// toast draws above those still shown.
/// </summary>
public sealed class ToastManager
{
    public const string Path = "UI/Toast/UI_Toast.prefab";
    public const int BaseOrder = 10000;

    private readonly ResoureceManager _resources;

    public ToastManager(ResoureceManager resources) => _resources = resources;

    /// <summary>Toasts shown now; the next one draws at <see cref="BaseOrder"/> + this.</summary>
    public int order { get; private set; }

    public void Init() { }

    public void Toast(string massage, Define.ToastType type = Define.ToastType.Middle) => SpawnToast(type)?.SetToast(massage);

    public ToastController? SpawnToast(Define.ToastType type = Define.ToastType.Middle)
    {
        if (type != Define.ToastType.Middle) return null;
        var go = _resources.Instantiate(Path);
        if (go == null) return null;
        var controller = Utils.GetOrAddComponent<ToastController>(go);
        if (controller.canvas != null) controller.canvas.SortingOrder = BaseOrder + order;
        order++;
        return controller;
    }

    public void DespawnToast(ToastController controller)
    {
        order--;
        _resources.Destroy(controller.GameObject);
    }
}
