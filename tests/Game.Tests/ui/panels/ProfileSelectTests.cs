/*
 * Exercises the choice of a profile picture from tap to saved wallet, against a local server. The
 * constructor signs up a guest and loads the slime data; xUnit builds a new instance for each
 * test, so no choice carries over from one test to another. A test calls Open, then Tap, then
 * Confirm, and reads the result through Chosen, which looks at the client's copy of the user's
 * wallet. Grid and Entries look at whichever panel Open showed last.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.Ui.Panels;

/// <summary>Choosing the profile picture among the collected cards, saved with the real local server.</summary>
public sealed class ProfileSelectTests : IDisposable
{
    private readonly GameRig _rig = GameRig.Start();
    private UI_PanelProfileSelect _panel = null!;

    /// <summary>
    /// The screens are loaded before the guest signs up, and the slime data is requested only once
    /// there is a user. That request is answered through a callback, so the rig runs until the flag
    /// is set and no test starts on half-loaded data.
    /// </summary>
    public ProfileSelectTests()
    {
        _rig.LoadScreens();
        _rig.SignUpGuest();
        var done = false;
        Managers.Game.PostSlimeInit(() => done = true);
        _rig.RunUntil(() => done);
        Managers.Game.IsNeedUpdateProfile = true;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The entries arrive some frames after the panel opens, so this waits for the first of them
    /// and then steps once more before a test taps a cell.
    /// </summary>
    private void Open()
    {
        _panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelProfileSelect>("프로필 선택")!;
        _rig.RunUntil(() => Grid.ScrollDatas.Count > 0);
        _rig.Host.Step();
    }

    private ScrollGridview Grid => _panel.GetComponentInChildren<ScrollGridview>()!;

    private List<ProfileItemData> Entries => Grid.ScrollDatas.Cast<ProfileItemData>().ToList();

    /// <summary>
    /// The index is a position in the list, not a profile id: 0 is the default picture and 3 the
    /// first locked card. The cell must be shown by the grid at that moment, or there is no object
    /// to click.
    /// </summary>
    private void Tap(int index) => _rig.Host.Click(Grid.GridView.ShownItemByIndex(index)!.GameObject);

    /// <summary>
    /// Waits for the rig to go idle after the click, so that the server's answer has been handled
    /// before a test reads the wallet or the popup count.
    /// </summary>
    private void Confirm()
    {
        _rig.Host.Click("@UI_Root/UI_PanelProfileSelect/ConfirmButton");
        _rig.RunUntilIdle();
        _rig.Host.Step(2);
    }

    /// <summary>
    /// Null stands for the default picture, as it does in the first entry's profileId.
    /// </summary>
    private int? Chosen() => Managers.Auth.User!.userwallet!.profile_collection_card;

    [Fact]
    public void The_default_picture_comes_first_then_the_collected_cards_then_the_others_locked()
    {
        Open();

        var cards = Managers.StaticData.CollectionCards!.Keys.ToList();
        Assert.Equal([1, 2], Managers.Game.AvailableProfileIds);
        // Skip(2) drops the two collected cards, which holds because the first two keys of the
        // static table are 1 and 2. With keys 1, 2, 3, 4 the expected order is null, 1, 2, 3, 4.
        Assert.Equal(new int?[] { null, 1, 2 }.Concat(cards.Skip(2).Select(c => (int?)c)), Entries.Select(e => e.profileId));
        Assert.Equal([false, false, false, true], Entries.Take(4).Select(e => e.isLocked));
        Assert.True(Entries[0].isSelected);

        // Entry 3 is locked, so the tap must neither select it nor clear the default.
        Tap(3);
        Assert.True(Entries[0].isSelected);
        Assert.Equal(1, Entries.Count(e => e.isSelected));
    }

    [Fact]
    public void A_chosen_card_is_kept_by_the_server_and_choosing_the_default_again_sends_no_card()
    {
        Open();
        Tap(2);
        Assert.Equal(2, _panel.SelectedProfileId);
        Confirm();
        Assert.Equal(0, Managers.UI.PopupCount);
        Assert.Equal(2, Chosen());

        // A newly opened panel has to find the saved card by itself, which shows that the choice
        // outlived the first panel.
        Open();
        Assert.True(Entries[2].isSelected);
        Tap(0);
        Confirm();
        Assert.Null(Chosen());
    }

    [Fact]
    public void An_unchanged_choice_only_closes_the_panel()
    {
        Open();
        // Tapping card 1 and then the default ends on the choice the panel opened with, so there
        // is nothing to save.
        Tap(1);
        Tap(0);
        _rig.Host.Click("@UI_Root/UI_PanelProfileSelect/ConfirmButton");

        // Checked before the host steps again, and over both queued and in-flight packets, so a
        // request could not have been sent and answered unnoticed.
        Assert.Equal(0, _rig.Packets.QueuedCount + _rig.Packets.InFlightCount);
        _rig.Host.Step();
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    [Fact]
    public void A_refused_save_shows_its_message_closes_the_panel_and_keeps_the_old_picture()
    {
        Open();
        Tap(1);
        var server = (Server.Storage.Database)_rig.Server.Services.GetService(typeof(Server.Storage.Database))!;
        // The cards are removed on the server only. The client still offers card 1 as collected,
        // so the request goes out and the server refuses it.
        server.Run(s => s.Execute("DELETE FROM collected_cards"));
        Confirm();

        Assert.Null(Chosen());
        Assert.Equal(0, Managers.UI.PopupCount);
        _rig.Host.Step(5);
        Assert.Contains("프로필선택실패", _rig.Host.Rendered.Texts);
    }
}
