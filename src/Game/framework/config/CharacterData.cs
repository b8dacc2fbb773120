using Engine;

namespace Game;

/// <summary>A playable character. Its name is its key in saves, unlocks and the last selection.</summary>
public sealed class CharacterData : IDataAsset
{
    public string 名字;
    /// <summary>Price in tokens to unlock it.</summary>
    public int CoinNum;
    public string 角色图;
    public List<SkillDescription> 技能描述 = new();
    public List<触发效果节点> 技能效果列表 = new();
    public 角色属性 角色数据;
    public 子弹属性 子弹属性;
    public Dictionary<PlayerSkillType, List<PlayerSkillBase>> PlayerSkillBases = new();

    public string GetKey() => 名字;
    public string GetName() => LanguageManager.GetLanguage(名字);
}

/// <summary>The character table.</summary>
public sealed class 角色列表 : IDataAsset
{
    public List<string> 技能图标 = new();
    public List<CharacterData> CharacterDatas = new();

    /// <summary>The character with exactly this key; a new empty character when none has it.</summary>
    public CharacterData GetCharacterData(string key) => CharacterDatas.FirstOrDefault(c => c.名字 == key) ?? new CharacterData();

    public int GetCharacterDataIndex(string key) => CharacterDatas.FindIndex(c => c.名字 == key);

    /// <summary>The character at that index; a negative index gives a new empty character.</summary>
    public CharacterData GetCharacterDataByIndex(int index) => index < 0 ? new CharacterData() : CharacterDatas[index];

    public bool HasCharacter(string key) => GetCharacterDataIndex(key) >= 0;

    /// <summary>
    /// For keys read from a save: the character of that key, else (with a log line) the default
    /// character, else the first of the table.
    /// </summary>
    public CharacterData GetCharacterDataOrDefault(string key, string defaultKey = null)
    {
        var i = GetCharacterDataIndex(key);
        if (i >= 0) return CharacterDatas[i];
        Log.Warn($"Character '{key}' is not in the character table; using the default.");
        var d = GetCharacterDataIndex(defaultKey);
        if (d >= 0) return CharacterDatas[d];
        return CharacterDatas.Count > 0 ? CharacterDatas[0] : new CharacterData();
    }
}
