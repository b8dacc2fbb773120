using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>A gun. Its name is its key; a new run starts with one node of its default bullet under the root.</summary>
public sealed class GunStruct : IDataAsset
{
    public string GunImage;
    public string 名字;
    public int CoinNum;
    public int 品质;
    /// <summary>Name of the default bullet node in the node table (resolved into <see cref="默认子弹"/> at load).</summary>
    public string 默认子弹名;
    [JsonIgnore] public 节点数据 默认子弹;
    public List<触发效果节点> 技能效果列表 = new();
    public List<SkillDescription> 技能描述 = new();
    public 角色属性 角色数据;
    public 子弹属性 子弹属性;
    public Dictionary<PlayerSkillType, List<PlayerSkillBase>> PlayerSkillBases = new();

    public string GetKey() => 名字;
    public string GetName() => LanguageManager.GetLanguage(名字);
}

/// <summary>The gun table.</summary>
public sealed class GunDataList : IDataAsset
{
    public List<string> 技能图标 = new();
    public List<GunStruct> GunStructs = new();

    /// <summary>The gun with exactly this key; a new empty gun when none has it.</summary>
    public GunStruct GetGunStruct(string key) => GunStructs.FirstOrDefault(g => g.名字 == key) ?? new GunStruct();

    public int GetGunDataIndex(string key) => GunStructs.FindIndex(g => g.名字 == key);

    /// <summary>The gun at that index; a negative index gives a new empty gun.</summary>
    public GunStruct GetGunDataByIndex(int index) => index < 0 ? new GunStruct() : GunStructs[index];

    public bool HasGun(string key) => GetGunDataIndex(key) >= 0;

    /// <summary>For keys read from a save: the gun of that key, else (with a log line) the default gun, else the first.</summary>
    public GunStruct GetGunStructOrDefault(string key, string defaultKey = null)
    {
        var i = GetGunDataIndex(key);
        if (i >= 0) return GunStructs[i];
        Log.Warn($"Gun '{key}' is not in the gun table; using the default.");
        var d = GetGunDataIndex(defaultKey);
        if (d >= 0) return GunStructs[d];
        return GunStructs.Count > 0 ? GunStructs[0] : new GunStruct();
    }
}
