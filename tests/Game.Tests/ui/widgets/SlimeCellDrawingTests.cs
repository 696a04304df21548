/*
 * Checks which drawing slots appear when a new slime row or part cell is filled for the first
 * time. A cell is made under a fresh canvas, given its data, and its drawn object names are
 * gathered after two frames. Both expected and unwanted slots are checked, because leftovers of
 * the template's look would be drawn beside the right parts.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>A cell's drawing, hidden until the cell is first filled, draws what it was given, not the skeleton's template look.</summary>
public sealed class SlimeCellDrawingTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig().LoadAssets();

    public void Dispose() => _rig.Dispose();

    private IEnumerable<string> DrawnSlots(GameObject cell)
    {
        _rig.Host.Step(2);
        // The trailing slash limits the match to objects below the cell, and the cut after the
        // last slash keeps the slot's own name.
        return _rig.Host.Rendered.Drawn.Where(d => d.Path.StartsWith(cell.Path + "/", StringComparison.Ordinal)).Select(d => d.Path[(d.Path.LastIndexOf('/') + 1)..]).Distinct().ToList();
    }

    private GameObject NewCell(string template)
    {
        var canvas = GameObject.CreateUi("Board");
        canvas.AddComponent<Engine.UI.Canvas>();
        return Managers.Resource.Instantiate(template, canvas.Transform)!;
    }

    [Fact]
    public void A_slime_in_a_new_row_and_a_part_in_a_new_cell_draw_their_own_parts()
    {
        var row = NewCell("UI/Widgets/ListBasic.prefab").GetComponent<ListBasic>()!;
        row.SetSlime(new Slime { id = 7, name = "말랑이", growth_stage = 6, color_parts = 601, eye_parts = 301, mouth_parts = 401, body_parts = 101, tail_parts = 501, head_parts = 213 });
        var slime = DrawnSlots(row.GameObject);
        Assert.Contains("body-color", slime);
        Assert.Contains("head-line", slime);
        Assert.DoesNotContain("book", slime);

        var cell = NewCell("UI/Widgets/BasicItem.prefab").GetComponent<BasicItem>()!;
        // The part is the tail also worn by the slime above, so here the tail must be drawn
        // without a body.
        cell.SetData(new ItemData(Managers.StaticData.Parts![501], null));
        var part = DrawnSlots(cell.GameObject);
        Assert.Contains("tail-line", part);
        Assert.DoesNotContain("body-color", part);
    }
}
