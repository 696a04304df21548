/*
 * Lets a host record links instead of launching a real browser.
 */
namespace Hatchery.Engine.Hosting;

public interface IUrlOpener
{
    void Open(Uri url);
}
