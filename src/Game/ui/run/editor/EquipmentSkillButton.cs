/*
 * Shows one skill slot and keeps its description, which InitButton sets when the editor fills the
 * slots and a click passes to the tips screen.
 */
using Engine;
using Engine.UI;

namespace Game;

/// <summary>A skill slot of the chosen character or gun; a click shows the skill's description.</summary>
public sealed class EquipmentSkillButton : Behaviour, IPointerClickHandler
{
    public const string 无技能 = "无技能";
    public Sprite None;
    public Image Icon;
    public Image Frame;
    public string 描述 = 无技能;

    public void InitButton(SkillDescription _skillDescription, Sprite sprite, bool block)
    {
        // A blocked slot returns before the description is read, so callers may pass default and a
        // null sprite.
        if (block)
        {
            Icon.sprite = None;
            描述 = 无技能;
            if (Frame != null) Frame.color = new Color(0, 0, 0, 1);
            return;
        }
        Icon.sprite = sprite;
        描述 = _skillDescription.GetDescription();
        if (Frame != null) Frame.color = new Color(133 / 255f, 245 / 255f, 98 / 255f, 1f);
    }

    public void OnPointerClick(PointerEventData e) => UIManager.Instance.GetUI<TipsUI>().显示描述信息(描述);
}
