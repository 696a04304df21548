namespace Hatchery.UI.Scenes;

/// <summary>The alchemy room's screen.</summary>
public sealed class UI_Alchemy : UI_TitledScene
{
    /// <summary>Called with the alchemy nest when an alchemy starts; set by the alchemy scene.</summary>
    public Action<Data.SlimeNest>? OnClickStart;

    protected override string TitleKey => "지하 연금술의 방";
}
