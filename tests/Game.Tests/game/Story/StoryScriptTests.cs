/*
 * Covers the way of a story from XML to the dialog screen. Scenario turns each step element into
 * one command, StoryManager loads scripts by id and language and keeps the good ones, and
 * InvokeNextCommand stands for the player's tap. Each command takes two taps, and the tap that
 * ends the last one returns false. Tests that start a scenario first create a host or rig and then
 * call CoroutineHelper.Initializer.
 */
using Hatchery.Game.Story;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Game.Story;

/// <summary>Story scripts read from XML and played on the dialog screen from its committed template, a tap at a time.</summary>
public sealed class StoryScriptTests
{
    private const string Script = """
        <Scenario>
          <Greeting><Dialog speaker="마녀" content="안녕!"/><Dialog speaker="슬라임" content="말랑말랑"/></Greeting>
          <Quiet/>
          <Check><Test/><Unknown/></Check>
        </Scenario>
        """;

    /// <summary>
    /// In order: a wrong root, text directly under the root, text inside a step, unclosed elements,
    /// and a document type declaration. Only the refusal counts, not the exception's type.
    /// </summary>
    [Theory]
    [InlineData("<Story><Step/></Story>")]
    [InlineData("<Scenario>text</Scenario>")]
    [InlineData("<Scenario><Step>text</Step></Scenario>")]
    [InlineData("<Scenario><Step>")]
    [InlineData("<!DOCTYPE Scenario [<!ENTITY x \"y\">]><Scenario/>")]
    public void A_script_that_is_not_a_scenario_of_elements_is_refused(string xml) =>
        Assert.ThrowsAny<Exception>(() => new Scenario(xml));

    [Fact]
    public void Each_step_becomes_one_command_and_a_jump_moves_from_the_current_one_never_before_the_first()
    {
        var scenario = new Scenario(Script);
        Assert.Equal(3, scenario.commands.Count);
        var greeting = Assert.IsType<LinkedCommand>(scenario.commands[0]);
        // A step with children is linked from a plain command for the step itself, followed by one
        // command per child. A step without children stays a single plain command.
        Assert.Equal([typeof(Command), typeof(Dialog), typeof(Dialog)], greeting.Commands.Select(c => c.GetType()));
        Assert.Equal(typeof(Command), scenario.commands[1].GetType());

        scenario.GetCommand();
        // GetCommand moves the index on, so it goes from 0 to 1, and the jump by 2 puts it at 3,
        // past the last command. The null leaves it there, the jump by -1 gives 2, and the jump by
        // -10 stops at 0.
        scenario.JumpTo(2);
        Assert.Null(scenario.GetCommand());
        scenario.JumpTo(-1);
        Assert.Same(scenario.commands[2], scenario.GetCommand());
        scenario.JumpTo(-10);
        Assert.Equal(0, scenario.Index);
        Assert.Empty(new Scenario("<Scenario/>").commands);
    }

    [Fact]
    public void Joining_commands_links_them_in_order_and_a_linked_left_side_takes_the_right_one_in()
    {
        Command a = new(), b = new TestCommand(), c = new StartCommand();
        var ab = a + b;
        var abc = ab + c;
        // Adding to a linked command extends its own list, so ab now holds c as well. With a plain
        // command on the left, as in the last line, the commands of the right side are lined up
        // after it and not nested.
        Assert.Same(ab.Commands, abc.Commands);
        Assert.Equal([a, b, c], abc.Commands);
        Assert.Equal([c, a, b, c], (c + abc).Commands);
    }

    [Fact]
    public void A_tap_while_a_line_types_shows_both_lines_of_the_step_whole_and_every_command_takes_two_taps()
    {
        using var rig = new KitRig().Load("UI/Story/UI_Dialog.prefab");
        CoroutineHelper.Initializer();
        var story = Managers.Story;
        story.AddScenario("story1", Script);

        story.StartScenario(Define.Story.story1);
        // Long enough for the speaker and part of the line, too short for the whole line, as the
        // next checks require.
        rig.Host.AdvanceSeconds(0.25f);
        var screen = Assert.IsType<UI_Dialog>(story.GetorCreateStoryUI(typeof(UI_Dialog)));
        Assert.Equal("마녀", screen.ShownName);
        Assert.True(screen.ShownLine.Length < "안녕!".Length && "안녕!".StartsWith(screen.ShownLine, StringComparison.Ordinal), screen.ShownLine);

        Assert.True(story.InvokeNextCommand());
        // One tap completes both dialogs of the step, so the screen is left with the speaker and
        // text of the second.
        Assert.Equal(("슬라임", "말랑말랑"), (screen.ShownName, screen.ShownLine));
        rig.Host.Step();
        Assert.Contains("말랑말랑", rig.Host.Rendered.Texts);

        // The quiet step ends by itself and is still revoked by a tap before the check step starts.
        Assert.True(story.InvokeNextCommand());
        rig.Host.AdvanceSeconds(1);
        Assert.True(story.InvokeNextCommand());
        Assert.True(story.InvokeNextCommand());
        Assert.True(story.InvokeNextCommand());
        // The sixth tap: three commands of two taps each, and the last one has nothing left to
        // start.
        Assert.False(story.InvokeNextCommand());
    }

    [Theory]
    [InlineData("Story/ko-KR/tale.xml", "<Scenario><Step><Dialog speaker=\"마녀\" content=\"안녕\"/></Step></Scenario>", true)]
    [InlineData("Story/ko-KR/other.xml", "<Scenario/>", false)]
    [InlineData("Story/ko-KR/tale.xml", "<Story/>", false)]
    [InlineData("Story/ko-KR/tale.xml", "<Scenario><Step>", false)]
    public void A_scenario_is_read_from_the_script_of_its_id_in_the_story_folder_and_a_missing_or_broken_script_is_reported(
        string address, string xml, bool known)
    {
        var asked = new List<string>();
        var story = new StoryManager(_ => null, (at, done) =>
        {
            asked.Add(at);
            done(at == address ? xml : null);
        }, () => "ko-KR");
        bool? heard = null;

        story.LoadScenario("tale", found => heard = found);
        story.LoadScenario("tale", _ => { });

        Assert.Equal(known, heard);
        // A script that loaded is kept, so the second load reads nothing. A missing or broken one
        // is not kept and is read again. Korean is also the default language, so no other address
        // is tried.
        Assert.Equal(known ? ["Story/ko-KR/tale.xml"] : ["Story/ko-KR/tale.xml", "Story/ko-KR/tale.xml"], asked);
    }

    /// <summary>Scripts by language: Korean of one step, English of two; French has none.</summary>
    private static readonly Dictionary<string, string> Scripts = new()
    {
        ["Story/ko-KR/tale.xml"] = "<Scenario><Step/></Scenario>",
        ["Story/en-US/tale.xml"] = "<Scenario><Step/><Step/></Scenario>",
    };

    /// <summary>
    /// French has no script, so the Korean one is read second and gives one step. Loading twice in
    /// Korean reads once, while a change to English reads again and replaces the one step with two.
    /// </summary>
    [Theory]
    [InlineData(new[] { "en-US" }, new[] { "Story/en-US/tale.xml" }, 2)]
    [InlineData(new[] { "fr-FR" }, new[] { "Story/fr-FR/tale.xml", "Story/ko-KR/tale.xml" }, 1)]
    [InlineData(new[] { "ko-KR", "ko-KR" }, new[] { "Story/ko-KR/tale.xml" }, 1)]
    [InlineData(new[] { "ko-KR", "en-US" }, new[] { "Story/ko-KR/tale.xml", "Story/en-US/tale.xml" }, 2)]
    public void A_script_is_read_in_the_players_language_or_the_default_one_and_again_after_the_language_changed(
        string[] localeAtEachLoad, string[] asked, int steps)
    {
        var reads = new List<string>();
        var locale = "";
        var story = new StoryManager(_ => null, (at, done) =>
        {
            reads.Add(at);
            done(Scripts.GetValueOrDefault(at));
        }, () => locale);

        foreach (var each in localeAtEachLoad)
        {
            locale = each;
            var found = false;
            story.LoadScenario("tale", f => found = f);
            Assert.True(found);
        }

        Assert.Equal(asked, reads);
        // Loading needed no host, but starting the scenario does, so it is created only here.
        using var host = new HeadlessHost();
        CoroutineHelper.Initializer();
        story.StartScenario("tale");
        Assert.Equal(steps, story.CurrentScenario!.commands.Count);
    }

    [Theory]
    [InlineData("ko-KR", "마녀", "어서 와! 여기는 시나리오 테스트예요.", "슬라임", "말랑말랑, 한 번 더 누르면 끝나요.")]
    [InlineData("en-US", "Witch", "Welcome! This is the scenario test.", "Slime", "Squish squish, one more tap and it's over.")]
    public void The_test_story_is_read_from_the_content_in_the_players_language_and_played_on_the_dialog_screen_to_its_last_line(
        string locale, string firstSpeaker, string firstLine, string lastSpeaker, string lastLine)
    {
        using var rig = new KitRig(locale).Load("UI/Story/UI_Dialog.prefab");
        CoroutineHelper.Initializer();
        var story = Managers.Story;
        var loaded = false;
        story.LoadScenario("stroy1", found => loaded = found);
        // This load goes through the real content and is not finished when the call returns, so
        // the rig has to run.
        rig.RunUntil(() => loaded);

        story.StartScenario("stroy1");
        // Four taps for two steps: the first shows the first line whole, the second moves on, the
        // third shows the last line whole and the fourth ends the story.
        Assert.True(story.InvokeNextCommand());
        var screen = Assert.IsType<UI_Dialog>(story.GetorCreateStoryUI(typeof(UI_Dialog)));
        Assert.Equal((firstSpeaker, firstLine), (screen.ShownName, screen.ShownLine));
        Assert.True(story.InvokeNextCommand());
        Assert.True(story.InvokeNextCommand());
        Assert.Equal((lastSpeaker, lastLine), (screen.ShownName, screen.ShownLine));
        Assert.False(story.InvokeNextCommand());
    }

    [Fact]
    public void Starting_an_unknown_story_after_a_known_one_leaves_no_current_story()
    {
        using var rig = new KitRig();
        CoroutineHelper.Initializer();
        Managers.Story.AddScenario("story1", "<Scenario><Step/></Scenario>");
        Managers.Story.StartScenario("story1");
        Assert.NotNull(Managers.Story.CurrentScenario);

        Managers.Story.StartScenario("story9");

        Assert.Null(Managers.Story.CurrentScenario);
        // The step of the known story is still on and takes its two taps. After them there is no
        // scenario to take another command from, so the second returns false.
        Assert.True(Managers.Story.InvokeNextCommand());
        Assert.False(Managers.Story.InvokeNextCommand());
    }
}
