using Hatchery.Engine.UI;
namespace Hatchery.Dev.Prototype;

/// <summary>A picture holder for trying images in the prototype.</summary>
public sealed class Test : Behaviour
{
    public RawImage? Image;
}
