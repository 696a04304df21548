namespace Hatchery.UI.Popups;

/// <summary>One button of a start-up notice: its object name, its label, its colour and what a click does.</summary>
public sealed record NoticeButton(string Name, string Label, Define.ButtonColor Color, Action OnClick);
