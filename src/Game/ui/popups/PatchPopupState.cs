namespace Hatchery.UI.Popups;

/// <summary>What the patch popup shows: checking, the size found, the download, the end, or nothing to do.</summary>
public enum PatchPopupState { Init = 0, Checked = 1, Downloading = 2, Done = 3, Skip = 4 }
