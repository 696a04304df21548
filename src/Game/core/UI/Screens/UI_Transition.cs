using Hatchery.Engine.Animation;
using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Screens;

/// <summary>A full-screen popup with a numbered picture that leaves with its closing animation.</summary>
public sealed class UI_Transition : UI_Popup
{
    public const string OffFlag = "Transition_Off";
    public const float CloseSeconds = 3f;

    public enum Images { Loading }

    public Animator? anim;

    public override void Init()
    {
        base.Init();
        Bind<Image>(typeof(Images));
        anim ??= GetComponent<Animator>();
    }

    /// <summary>Sets the transition up with picture <paramref name="number"/>.</summary>
    public void Init(int number)
    {
        Init();
        if (GetImage((int)Images.Loading) is { } image) image.Sprite = Managers.Resource.Load<Sprite>("Loading/Loading_" + number);
    }

    /// <summary>Plays the closing animation, then closes the popup.</summary>
    public void Close() => StartRoutine(Closing());

    private IEnumerator Closing()
    {
        anim?.SetBool(OffFlag, true);
        yield return new WaitSeconds(CloseSeconds);
        ClosePopupUI(true);
    }
}
