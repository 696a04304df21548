namespace Hatchery.Engine.UI;

/// <summary>Which way a recycling list lays its items out and scrolls.</summary>
public enum ListArrangement
{
    TopToBottom,
    LeftToRight,
}
