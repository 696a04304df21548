/*
 * Plays the fall of the slimes that UI_Alchemy copied into the game manager's render list.
 * SetSlimeAnimation runs Init if needed, shows the container, fills one picture per slime and
 * starts PlaySlimeDropAnimation as a routine. That routine starts overlapping tweens at a fixed
 * interval and counts its progress in DroppedCount. The back action is supplied from outside
 * through OnClickBack.
 */
using Hatchery.Engine.Tweening;
using Hatchery.Game.Graphics;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>The alchemy at work: the offered slimes fall one after the other into the cauldron.</summary>
public sealed class UI_AlchemyDoing : UI_TitledScene
{
    public const int Pictures = 10;
    /// <summary>
    /// Longer than DropInterval, so the falls overlap: with 0.5 against 0.1 seconds, about five
    /// pictures move at once.
    /// </summary>
    public const float DropSeconds = 0.5f;
    public const float DropInterval = 0.1f;
    public static readonly Vector2 DropTo = new(0, -300);

    public enum HeaderSceneTitles { HeaderSceneTitle }
    public enum Slimes { UI_Slime1, UI_Slime2, UI_Slime3, UI_Slime4, UI_Slime5, UI_Slime6, UI_Slime7, UI_Slime8, UI_Slime9, UI_Slime10 }
    public enum GameObjects { SlimeContainer }

    /// <summary>Run by the back button; set by the alchemy scene.</summary>
    public Action? OnClickBack;

    private bool _isInit;

    protected override string TitleKey => "연금술";

    /// <summary>The pictures that have started to fall.</summary>
    public int DroppedCount { get; private set; }

    public override void Init()
    {
        if (_isInit) return;
        _isInit = true;
        base.Init();
        GetComponentInChildren<UI_FullScreenBannerArea>()?.Init();
        Bind<HeaderSceneTitle>(typeof(HeaderSceneTitles));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<RectTransform>(typeof(GameObjects));
        // The container stays hidden until SetSlimeAnimation has slimes to put in it.
        Container?.SetActive(false);
        if (Get<HeaderSceneTitle>((int)HeaderSceneTitles.HeaderSceneTitle) is { } title)
        {
            title.SetInfoShow(false);
            title.SetBackButtonShow(false);
            title.SetBackButtonAction(OnClickBackButton);
        }
    }

    /// <summary>Shows the slimes of the run and starts their fall; fewer than ten leave the other places empty.</summary>
    public void SetSlimeAnimation()
    {
        // The caller may get here before Init has bound the pictures; if it already ran, its guard
        // returns at once.
        Init();
        Container?.SetActive(true);
        var slimes = Managers.Game.alchemySlimeListToRender;
        for (var i = 0; i < Pictures; i++)
        {
            var picture = Get<UI_Slime>(i);
            if (picture == null) continue;
            // The loop index doubles as the Slimes value. With seven slimes, pictures 0 to 6 are
            // shown and 7 to 9 are switched off, which also makes the drop routine skip them.
            picture.GameObject.SetActive(i < slimes.Count);
            if (i < slimes.Count) picture.SetData(slimes[i], isShowHeart: false, showParticle: true);
        }
        StartRoutine(PlaySlimeDropAnimation());
    }

    public IEnumerator PlaySlimeDropAnimation()
    {
        DroppedCount = 0;
        for (var i = 0; i < Pictures; i++)
        {
            if (Get<UI_Slime>(i) is { GameObject.ActiveSelf: true } picture && picture.GameObject.RectTransform is { } rect)
            {
                // The three tweens share one duration, so a picture reaches the target, completes
                // its turn and shrinks to nothing together.
                rect.TweenAnchoredPosition(DropTo, DropSeconds);
                rect.Transform.TweenRotation(360, DropSeconds);
                rect.Transform.TweenScale(0f, DropSeconds);
            }
            // Counts places, including hidden ones, so it ends at 10 even when fewer slimes fall.
            DroppedCount = i + 1;
            // No wait follows the last place. Nine waits of 0.1 seconds put the last start at
            // about 0.9 seconds, and its tween runs on for 0.5 seconds after the routine has
            // ended.
            if (i < Pictures - 1) yield return new WaitSeconds(DropInterval);
        }
    }

    public void OnClickBackButton() => OnClickBack?.Invoke();

    protected override void GoBack() => OnClickBackButton();

    private GameObject? Container => Get<RectTransform>((int)GameObjects.SlimeContainer)?.GameObject;
}
