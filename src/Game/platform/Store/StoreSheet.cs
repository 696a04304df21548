using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Platform.Ads;

namespace Hatchery.Platform.Store;

/// <summary>
/// The desktop store's payment sheet over the game: the product, a note that nothing is charged, and the test payment
/// choices (approve, approve later, decline) besides the cancel. It answers once and closes.
/// </summary>
public sealed class StoreSheet : UI_Base
{
    public const string TemplatePath = "Store/StoreSheet.prefab";

    public enum Texts { ProductText }
    public enum Buttons { ApproveButton, ApproveLaterButton, DeclineButton, CancelButton }

    private Action<StoreSheetAnswer>? _answer;

    protected override void Awake()
    {
        Bind<TavrinText>(typeof(Texts));
        Bind<Button>(typeof(Buttons));
        On(Buttons.ApproveButton, StoreSheetAnswer.Approve);
        On(Buttons.ApproveLaterButton, StoreSheetAnswer.ApproveLater);
        On(Buttons.DeclineButton, StoreSheetAnswer.Decline);
        On(Buttons.CancelButton, StoreSheetAnswer.Cancel);
    }

    private void On(Buttons button, StoreSheetAnswer answer) => GetButton((int)button)?.OnClick.AddListener(() => Answer(answer));

    private void Answer(StoreSheetAnswer answer)
    {
        var reply = _answer;
        _answer = null;
        if (reply == null) return;
        Destroy(GameObject);
        reply(answer);
    }

    /// <summary>Opens the sheet in the game window; without the sheet's template the purchase is cancelled.</summary>
    public sealed class Opener : IStorePurchaseSheet
    {
        public void Ask(string productId, Action<StoreSheetAnswer> answer)
        {
            var go = StandInScreens.Instantiate(TemplatePath);
            var sheet = go?.GetComponent<StoreSheet>();
            if (sheet == null)
            {
                if (go != null) EngineObject.Destroy(go);
                Log.Warning(LocalStore.Tag, "The store's sheet could not be shown; the purchase is cancelled");
                answer(StoreSheetAnswer.Cancel);
                return;
            }
            sheet._answer = answer;
            sheet.Get<TavrinText>((int)Texts.ProductText)?.SetText(productId);
        }
    }
}
