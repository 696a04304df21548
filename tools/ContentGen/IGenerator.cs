namespace Hatchery.ContentGen;

/// <summary>One family of generated content (tables, sprites, sounds ...), selectable by name on the command line.</summary>
public interface IGenerator
{
    string Name { get; }

    void Run(ContentWriter writer);
}
