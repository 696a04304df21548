using System.Globalization;

namespace Hatchery.Server.Rules;

/// <summary>Happiness decay exactly as the client computes it, and the gain of a care.</summary>
public static class HappinessRule
{
    public const int StepLoss = 20;
    public const int Max = 100;
    public const int CareGain = 20;
    public const int SuitedCareGain = 30;

    /// <summary>The stored happiness less 20 per schedule step passed since it was set (a step passes only when strictly more minutes remain).</summary>
    public static int Current(int happiness, long updatedMillis, string schedule, long nowMillis)
    {
        var minutes = Math.Max(0, (nowMillis - updatedMillis) / 60_000);
        var passed = 0;
        foreach (var part in schedule.Split(','))
        {
            var step = int.Parse(part, CultureInfo.InvariantCulture);
            if (minutes <= step)
                break;
            minutes -= step;
            passed++;
        }
        return Math.Max(0, happiness - StepLoss * passed);
    }

    /// <summary>The factor the client applies to mana for a happiness value.</summary>
    public static float ManaFactor(int happiness) => happiness switch
    {
        <= 20 => 0.8f,
        <= 40 => 0.9f,
        <= 60 => 1.0f,
        <= 80 => 1.1f,
        _ => 1.2f,
    };
}
