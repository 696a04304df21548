using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Loading;

/// <summary>The fade-out the loading covers share: from the current alpha to none in about a third of a second.</summary>
internal static class LoadingFade
{
    public const float OutSpeed = 3f;

    public static IEnumerator Out(CanvasGroup? group, Time time, Action done)
    {
        var from = group?.Alpha ?? 1f;
        var t = 0f;
        while (t < 1f)
        {
            t += OutSpeed * time.DeltaTime;
            if (group != null) group.Alpha = from * (1f - t);
            yield return null;
        }
        done();
    }
}
