using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>A test reward counter: its button draws a random coin amount and shows it. No screen of the game opens it.</summary>
public sealed class UI_RewardParticle : UI_Popup
{
    public const int MinReward = 1000;
    public const int MaxRewardExclusive = 100000;

    public enum Transforms { TargetPoint }
    public enum ParticleImages { UIParticleImage }
    public enum TmpButtons { Button }
    public enum Texts { Text, ValueText }

    private Button? btn;
    private Text? t;
    private Text? _valueText;
    private int _originValue;

    public int CurrentValue
    {
        get => _originValue;
        set
        {
            _originValue = value;
            if (_valueText != null) _valueText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public string Caption => t?.Value ?? "";
    public string ValueText => _valueText?.Value ?? "";

    public override void Init()
    {
        base.Init();
        Bind<Transform>(typeof(Transforms));
        Bind<Text>(typeof(Texts));
        Bind<Button>(typeof(TmpButtons));
        t = GetText((int)Texts.Text);
        btn = GetButton((int)TmpButtons.Button);
        _valueText = GetText((int)Texts.ValueText);
        btn?.GetComponent<TavrinButton>()?.SetText(Managers.Localization.GetString("무작위", "UITable"));
        btn?.OnClick.AddListener(() =>
        {
            var value = Host.Random.Next(MinReward, MaxRewardExclusive);
            if (t != null) t.Value = string.Format(CultureInfo.InvariantCulture, "Get - {0}", value);
            SetRewardCoin(value);
        });
        CurrentValue = 0;
    }

    /// <summary>Kept for its callers: the counter plays no particles.</summary>
    public void ParticlePlay() { }

    /// <summary>Kept for its callers: only coins are counted, so the type changes nothing.</summary>
    public void SetRewardType(string type) { }

    /// <summary>Kept for its callers: the drawn amount is shown by the button itself.</summary>
    public void SetRewardCoin(int value) { }
}
