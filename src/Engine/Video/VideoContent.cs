/*
 * Turns a JSON description into a VideoClip in two stages: the text is loaded and checked first,
 * then the pictures it names are requested together. The last picture to report back builds the
 * clip, so the result arrives through the callback and not as a return value.
 */
using System.Text.Json;
using Hatchery.Engine.Content;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Video;

public static class VideoContent
{
    /// <summary>
    /// Loads a clip described by a JSON file, then its pictures:
    /// <c>{"frameRate": 12, "frames": ["Videos/draw/001.png", ...]}</c> for frames, or
    /// <c>{"still": "Videos/draw.png", "duration": 4.5}</c> for one picture shown for a time.
    /// The callback gets null when the description or any picture fails to load.
    /// </summary>
    public static void LoadVideo(this ContentService content, string address, ContentCache? into, Action<VideoClip?> callback)
    {
        content.Load<string>(address, null, json =>
        {
            Description? description = null;
            try
            {
                description = json == null ? null : JsonSerializer.Deserialize<Description>(json, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase });
            }
            catch (JsonException e)
            {
                // Malformed JSON leaves the description null, so the check below ends the load
                // with a null clip and logs no second warning.
                Logging.Log.Warning("Video", $"'{address}' is not a clip description: {e.Message}");
            }
            var pictures = description?.Still is { } still ? [still] : description?.Frames ?? [];
            // A still wins over frames when both are given. A number missing from the JSON reads
            // as 0 and is refused here. An empty list must stop here too, because with no picture
            // to load the callback would not run.
            if (description == null || pictures.Count == 0 || (description.Still != null ? !(description.Duration > 0) : !(description.FrameRate > 0)))
            {
                if (description != null) Logging.Log.Warning("Video", $"'{address}' names no frames with a rate, nor a still with a duration.");
                callback(null);
                return;
            }
            var textures = new Texture?[pictures.Count];
            // Holds the full count before the first request, so a picture that loads at once
            // cannot finish the clip early: three pictures count 3, 2, 1, 0.
            var pending = pictures.Count;
            for (var i = 0; i < pictures.Count; i++)
            {
                // The lambda would share the loop variable; this copy keeps a picture in its own
                // slot whatever order the loads finish in.
                var index = i;
                content.Load<Texture>(pictures[i], into, texture =>
                {
                    textures[index] = texture;
                    if (--pending > 0) return;
                    if (textures.Any(t => t == null)) callback(null);
                    else if (description.Still != null) callback(VideoClip.Still(address, textures[0]!, description.Duration));
                    else callback(VideoClip.FromFrames(address, textures!, description.FrameRate));
                });
            }
        });
    }

    private sealed record Description(double FrameRate, List<string>? Frames, string? Still, double Duration);
}
