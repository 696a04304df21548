namespace Hatchery.Desktop;

/// <summary>The command line could not be understood; the message says why, for the player.</summary>
public sealed class DesktopOptionsException(string message) : Exception(message);
