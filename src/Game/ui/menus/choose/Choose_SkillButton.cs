using Engine;
using Engine.UI;

namespace Game;

/// <summary>A skill slot of the choice screen: a click shows its description unless the slot is empty.</summary>
public sealed class Choose_SkillButton : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Color 空槽颜色 = new(0, 0, 0, 1);
    public static readonly Color 技能槽颜色 = new Color32(133, 245, 98, 255).ToColor();

    /// <summary>Picture of an empty slot.</summary>
    public Sprite None;
    /// <summary>The skill picture; its parent's image is the slot frame.</summary>
    public Image SkillIcon;
    public bool Lock = true;
    public string 描述信息;

    protected override void Awake()
    {
        // A slot filled while its panel was still hidden keeps its picture when the panel first shows.
        if (SkillIcon != null && SkillIcon.sprite == null) SkillIcon.sprite = None;
    }

    public void InitButton(SkillDescription description, Sprite sprite, bool block)
    {
        Lock = block;
        var frame = SkillIcon != null ? SkillIcon.transform.parent?.GetComponent<Image>() : null;
        if (block)
        {
            if (SkillIcon != null) SkillIcon.sprite = None;
            if (frame != null) frame.color = 空槽颜色;
            return;
        }
        if (SkillIcon != null) SkillIcon.sprite = sprite;
        描述信息 = description.GetDescription();
        if (frame != null) frame.color = 技能槽颜色;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (Lock) return;
        UIManager.Instance.GetUI<TipsUI>().显示描述信息(描述信息, 所属界面: GetComponentInParent<UIBase>());
    }

    public void OnPointerEnter(PointerEventData e) { }
    public void OnPointerExit(PointerEventData e) { }
}

/// <summary>A character or gun entry of the choice lists: its record, button and prepared text.</summary>
public sealed class ChooseEntry : Behaviour
{
    public CharacterData Character;
    public GunStruct Gun;
    public CustomButton Button;
    public string 信息;
    public Sprite GunImage;

    public string 名字 => Character?.名字 ?? Gun?.名字;
}
