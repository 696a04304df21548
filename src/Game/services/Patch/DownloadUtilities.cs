namespace Hatchery.Services.Patch;

/// <summary>Byte units of the download popup: chosen by decimal thresholds, converted by powers of 1024.</summary>
public static class DownloadUtilities
{
    public enum SizeUnits { Byte = 0, KB = 1, MB = 2, GB = 3 }

    public const long OneGB = 1_000_000_000;
    public const long OneMB = 1_000_000;
    public const long OneKB = 1_000;

    public static SizeUnits GetProperByteUnit(long size) =>
        size >= OneGB ? SizeUnits.GB : size >= OneMB ? SizeUnits.MB : size >= OneKB ? SizeUnits.KB : SizeUnits.Byte;

    public static long ConvertByteByUnit(long size, SizeUnits unit) => (long)(size / Math.Pow(1024, (int)unit));
}
