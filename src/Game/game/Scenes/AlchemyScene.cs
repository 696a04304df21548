using Hatchery.Engine.Animation;
using Hatchery.Game.World;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The alchemy room under the home yard: the offered slimes wander in it; when an alchemy starts the room gives way to
/// the pot, the slimes fall in, the paddle stirs, and the new egg is presented; its confirm leads home.
/// </summary>
public sealed class AlchemyScene : FramedScene
{
    public const float PaddleDelay = 1.1f;
    public const float RewardDelay = 4f;
    public const string HomeScene = "Home";

    public GameObject? doingContainer { get; set; }
    public GameObject? alchemyContainer { get; set; }
    public Animator? paddleAnimator { get; set; }
    public UI_Alchemy? _uiAlchemy { get; private set; }
    public UI_AlchemyDoing? _uiAlchemyDoing { get; private set; }
    public SlimeController? _slimeController { get; private set; }

    public override void Init() => StartRoutine(AfterCorners(() =>
    {
        _uiAlchemy = Managers.UI.ShowSceneUI<UI_Alchemy>();
        _uiAlchemyDoing = Managers.UI.ShowSceneUI<UI_AlchemyDoing>();
        if (_uiAlchemy != null) _uiAlchemy.OnClickStart = GoAlchemyDoing;
        if (_uiAlchemyDoing != null) _uiAlchemyDoing.OnClickBack = GoAlchemy;
        alchemyContainer?.SetActive(true);
        doingContainer?.SetActive(false);
        _uiAlchemyDoing?.GameObject.SetActive(false);
        _slimeController = GetComponent<SlimeController>();
        _slimeController?.Init();
        Managers.Game.AlchemySlimeController = _slimeController;
    }));

    /// <summary>The alchemy being made: the pot, the slimes falling in, the paddle, and then the egg.</summary>
    public void GoAlchemyDoing(Data.SlimeNest nestData)
    {
        alchemyContainer?.SetActive(false);
        _uiAlchemy?.GameObject.SetActive(false);
        _slimeController?.SetSlimeRootShow(false);
        doingContainer?.SetActive(true);
        _uiAlchemyDoing?.GameObject.SetActive(true);
        _uiAlchemyDoing?.SetSlimeAnimation();
        StartRoutine(Utils.DelayMethod(PaddleDelay, () => paddleAnimator?.SetTrigger("show")));
        StartRoutine(Utils.DelayMethod(RewardDelay, () => ShowEgg(nestData)));
    }

    /// <summary>The new egg, whose confirm leads home; without an egg to show, straight home.</summary>
    private static void ShowEgg(Data.SlimeNest nestData)
    {
        var popup = nestData.egg != null ? Managers.UI.ShowPopupUI<UI_PopupRewardEgg>() : null;
        if (popup == null)
        {
            Managers.Scene.LoadScene(HomeScene);
            return;
        }
        popup.SetData(nestData.egg!, () =>
        {
            popup.ClosePopupUI(true);
            Managers.Scene.LoadScene(HomeScene);
        });
    }

    /// <summary>Back to the room and its slimes.</summary>
    public void GoAlchemy()
    {
        alchemyContainer?.SetActive(true);
        _uiAlchemy?.GameObject.SetActive(true);
        _slimeController?.SetSlimeRootShow(true);
        doingContainer?.SetActive(false);
        _uiAlchemyDoing?.GameObject.SetActive(false);
    }
}
