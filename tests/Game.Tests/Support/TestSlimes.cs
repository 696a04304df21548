using System.Globalization;

namespace Hatchery.Game.Tests.Support;

/// <summary>Slime records made of the content's own parts: body b001, head h001, eye e001-h1, mouth m001, tail t001, mint colour.</summary>
internal static class TestSlimes
{
    public const int Adult = 6;
    public const int Baby = 2;

    public static Data.Slime Make(int id, int stage = Adult, int color = 601, int eye = 301, int tail = 501, int happiness = 50,
        bool pinned = false) => new()
    {
        id = id,
        name = "슬라임" + id,
        color_parts = color,
        eye_parts = eye,
        mouth_parts = 401,
        head_parts = 201,
        body_parts = 101,
        tail_parts = tail,
        growth_stage = stage,
        is_pinned = pinned,
        happiness = happiness,
        happiness_updated_at = DateTime.Now.ToString("o", CultureInfo.InvariantCulture),
        happiness_reduce_schedule = "600",
    };
}
