/*
 * Turns a character's or gun's record into one rich-text string: title, stat block, then skills,
 * with a gun's default bullet between stats and skills when it has one. ChooseUI shows the result
 * as the entry's description.
 */
namespace Game;

/// <summary>The information texts of the choice lists.</summary>
public sealed partial class ChooseUI
{
    public static string 信息文本(CharacterData c) => 标题(c.GetName()) + 属性块(c.角色数据) + 技能块(c.技能描述);

    public static string 信息文本(GunStruct g)
    {
        var text = 标题(g.GetName()) + 属性块(g.角色数据);
        if (g.默认子弹 != null)
            text += "\n<size=150%><color=#" + FunctionLibrary.GetLevelColorHex(g.默认子弹.品质) + ">【"
                + LanguageManager.GetLanguage(g.默认子弹.名字) + "】</color></size>\n";
        return text + 技能块(g.技能描述);
    }

    static string 标题(string name) => "<size=150%><align=center><b>" + name + "</size></align></b>\n\n";

    static string 属性块(角色属性 a) =>
        FunctionLibrary.获取变量名和数据(a, false, StaticType.角色属性显示百分比.ToArray(), StaticType.角色属性不显示的字段.ToArray());

    /// <summary>
    /// Colours follow the position in the list, starting at level 2: the first skill gets level 2,
    /// the third level 4. A null list gives empty text.
    /// </summary>
    static string 技能块(List<SkillDescription> descriptions)
    {
        var text = "";
        if (descriptions == null) return text;
        for (int k = 0; k < descriptions.Count; k++)
            text += "\n<size=120%><color=#" + FunctionLibrary.GetLevelColorHex(k + 2) + "><u>" + descriptions[k].GetDescription() + "</u></color></size>\n";
        return text;
    }
}
