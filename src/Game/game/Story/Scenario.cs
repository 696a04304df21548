using System.Xml;

namespace Hatchery.Game.Story;

/// <summary>
/// A story read from its XML script: the root <c>Scenario</c> holds one element per step, of any name; a step's
/// <c>Dialog</c> (speaker, content) and <c>Test</c> elements become its commands, in document order.
/// </summary>
public sealed class Scenario
{
    private int _index;

    public Scenario(string xml)
    {
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
            document.Load(reader);
        var root = document.DocumentElement;
        if (root?.Name != "Scenario") throw new FormatException("A story script's root element must be Scenario.");
        foreach (XmlNode step in root.ChildNodes) commands.Add(Step(step));
    }

    public List<Command> commands { get; } = new();
    public int Index => _index;

    /// <summary>The next command, none once every command was handed out.</summary>
    public Command? GetCommand() => _index < commands.Count ? commands[_index++] : null;

    public void Reset() => _index = 0;

    /// <summary>Moves relative to the current command; never before the first.</summary>
    public void JumpTo(int idx) => _index = Math.Max(0, _index + idx);

    private static Command Step(XmlNode step)
    {
        if (step is not XmlElement) throw new FormatException("A story step must be an element, not " + step.NodeType + ".");
        var command = new Command();
        foreach (XmlNode child in step.ChildNodes)
        {
            if (child is not XmlElement element) throw new FormatException("A story command must be an element, not " + child.NodeType + ".");
            Command? added = element.Name switch
            {
                "Dialog" => new Dialog(element.GetAttribute("speaker"), element.GetAttribute("content")),
                "Test" => new TestCommand(),
                _ => null,
            };
            if (added != null) command += added;
        }
        return command;
    }
}
