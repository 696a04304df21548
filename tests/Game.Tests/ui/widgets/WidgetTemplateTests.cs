/*
 * Shows each widget template on its own rig, steps the host once, then expects the root to carry
 * the file's name, no unbound element even in inactive children, and no logged host error.
 */
using Hatchery.Core.UI;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>Every widget template that screens include builds whole from the committed content.</summary>
public sealed class WidgetTemplateTests
{
    public static TheoryData<string> Templates => new(RepoContent.WidgetTemplates);

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_widget_template_builds_and_binds_every_element(string address)
    {
        using var rig = new KitRig();
        // `Show` takes the address without its leading "Prefabs/".
        var go = rig.Show(address["Prefabs/".Length..]);
        rig.Host.Step();

        Assert.Equal(Path.GetFileNameWithoutExtension(address), go.Name);
        Assert.Empty(go.GetComponentsInChildren<UI_Base>(includeInactive: true).SelectMany(s => s.Unbound()));
        Assert.Empty(rig.Host.Errors);
    }
}
