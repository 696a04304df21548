/*
 * Runs each recipe in SoundRecipes.All, encodes the clip with Wav and writes it under its
 * dictionary key.
 */
namespace Hatchery.ContentGen.Sound;

/// <summary>Writes "Sounds/{name}.wav" (label global) for every sound of `Define.SoundSourceName`.</summary>
public sealed class SoundGenerator : IGenerator
{
    public string Name => "sounds";

    public static string Address(string name) => $"Sounds/{name}.wav";

    public void Run(ContentWriter writer)
    {
        foreach (var (name, recipe) in SoundRecipes.All)
        {
            // The music is normalised to a lower peak than the effects, 0.6 against 0.8 of full
            // scale.
            writer.Write("global", Address(name), Wav.Encode(recipe(), name == "MainBgm" ? 0.6f : 0.8f));
        }
    }
}
