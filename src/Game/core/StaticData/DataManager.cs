using System.Text.Json;
using System.Xml.Serialization;
using Hatchery.Core.Resources;

namespace Hatchery.Core.StaticData;

/// <summary>
/// The tables of the developer combat prototype. Nothing of the game loads them; the prototype asks for
/// <see cref="LoadData"/> itself once their text assets are cached.
/// </summary>
public sealed class DataManager
{
    public const string SkillTable = "Datas/Skills/SkillData.json";
    public const string PassiveSkillTable = "Datas/Skills/PassiveSkillData.json";
    private const string Tag = "DataManager";

    private readonly ResoureceManager _resources;

    public DataManager(ResoureceManager resources) => _resources = resources;

    public Dictionary<int, Data.PlayerData> PlayerDict { get; set; } = [];
    public Dictionary<int, Data.SkillData> SkillDict { get; set; } = [];
    public Define.SkillType[] SkillTypeArray { get; } = Enum.GetValues<Define.SkillType>();
    public Dictionary<int, Data.PassiveSkillData> PassiveSkillDict { get; set; } = [];
    public Define.PassiveSkillType[] PassiveSkillTypeArray { get; } = Enum.GetValues<Define.PassiveSkillType>();

    public void Init() { }

    /// <summary>Fills the two skill tables from their cached text assets.</summary>
    public void LoadData()
    {
        SkillDict = LoadJson<Data.SkillDataLoader, int, Data.SkillData>(SkillTable).MakeDict();
        PassiveSkillDict = LoadJson<Data.PassiveSkillDataLoader, int, Data.PassiveSkillData>(PassiveSkillTable).MakeDict();
    }

    /// <summary>The cached text asset at <paramref name="path"/> read as a table; an empty table when it is not cached.</summary>
    public TLoader LoadJson<TLoader, TKey, TValue>(string path = "") where TLoader : Data.ILoader<TKey, TValue>, new() where TKey : notnull
    {
        if (_resources.Load<string>(path) is not { } text) return new TLoader();
        return JsonSerializer.Deserialize<TLoader>(text, Data.DataJson.Options) ?? new TLoader();
    }

    /// <summary>The cached text asset at <paramref name="path"/> read as UTF-8 XML into a table.</summary>
    public TLoader DeSerailzierXML<TLoader, TKey, TValue>(string path = "") where TLoader : Data.ILoader<TKey, TValue>, new() where TKey : notnull
    {
        if (_resources.Load<string>(path) is not { } text) return new TLoader();
        using var reader = new StringReader(text);
        try
        {
            return (TLoader?)new XmlSerializer(typeof(TLoader)).Deserialize(reader) ?? new TLoader();
        }
        catch (InvalidOperationException e)
        {
            Log.Error(Tag, $"{path} is not a readable table: {e.Message}");
            return new TLoader();
        }
    }
}
