namespace Hatchery.Services.Patch;

/// <summary>One progress report of a label download.</summary>
public readonly record struct DownloadProgressStatus(long downloadedBytes, long totalBytes, long remainedBytes, float totalProgress);
