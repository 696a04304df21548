namespace Hatchery.Engine.Templates;

/// <summary>A template that cannot be built: names the file, the line and the attribute at fault.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string file, int line, string? attribute, string message)
        : base($"{file}({line}): {message}{(attribute != null ? $" (attribute '{attribute}')" : "")}")
    {
        File = file;
        Line = line;
        Attribute = attribute;
    }

    public string File { get; }
    public int Line { get; }
    public string? Attribute { get; }
}
