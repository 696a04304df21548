using System.Xml.Linq;

namespace Hatchery.ContentGen.Story;

/// <summary>
/// Writes the story scripts (label global), one per scenario and language: "Story/{locale}/{id}.xml", a root
/// <c>Scenario</c> with one element per step holding its <c>Dialog</c> lines.
/// </summary>
public sealed class StoryScriptGenerator : IGenerator
{
    public const string Folder = "Story/";

    /// <summary>The developer tools' test story: each step one line, in Korean and English.</summary>
    public static readonly (string Step, string SpeakerKo, string LineKo, string SpeakerEn, string LineEn)[] TestStory =
    [
        ("Hello", "마녀", "어서 와! 여기는 시나리오 테스트예요.", "Witch", "Welcome! This is the scenario test."),
        ("Again", "슬라임", "말랑말랑, 한 번 더 누르면 끝나요.", "Slime", "Squish squish, one more tap and it's over."),
    ];

    public const string TestStoryId = "stroy1";

    public string Name => "story";

    public void Run(ContentWriter writer)
    {
        Write(writer, "ko-KR", TestStory.Select(s => (s.Step, s.SpeakerKo, s.LineKo)));
        Write(writer, "en-US", TestStory.Select(s => (s.Step, s.SpeakerEn, s.LineEn)));
    }

    private static void Write(ContentWriter writer, string locale, IEnumerable<(string Step, string Speaker, string Line)> steps)
    {
        var script = new XElement("Scenario",
            steps.Select(s => new XElement(s.Step, new XElement("Dialog", new XAttribute("speaker", s.Speaker), new XAttribute("content", s.Line)))));
        writer.WriteText("global", Folder + locale + "/" + TestStoryId + ".xml", script.ToString() + "\n");
    }
}
