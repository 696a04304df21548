using Hatchery.Engine.Animation;

namespace Hatchery.UI.Scenes;

/// <summary>The kitchen's screen.</summary>
public sealed class UI_Kitchen : UI_TitledScene
{
    /// <summary>The pot paddle of the kitchen's world; set by the kitchen scene.</summary>
    public Animator? paddleAnimator;

    protected override string TitleKey => "마녀의 주방";
}
