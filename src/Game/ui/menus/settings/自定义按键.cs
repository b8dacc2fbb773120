using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// One key-binding row: shows the key bound to its type; a click listens for the next key, which
/// becomes the binding. Escape binds nothing (it also closes the screen through the back key).
/// </summary>
public sealed class 自定义按键 : Behaviour
{
    public Text 显示;
    public 按键类型 _按键类型;
    public KeyCode LastCode;
    public bool 开始检测按键;

    /// <summary>The bindings, completed with the defaults so that every key type has one.</summary>
    static Dictionary<按键类型, KeyCode> 按键设置
    {
        get
        {
            var s = DataManager.Instance._gameData.游戏设置;
            s.按键设置 ??= 默认按键.新建();
            默认按键.补全(s.按键设置);
            return s.按键设置;
        }
    }

    public void Init()
    {
        LastCode = 按键设置[_按键类型];
        if (显示 != null) 显示.text = ControlsHint.KeyName(LastCode);
    }

    public void SetKeyCode()
    {
        开始检测按键 = true;
        if (显示 != null) 显示.text = LanguageManager.GetLanguage("按下任意按键");
    }

    protected override void Update()
    {
        if (!开始检测按键 || !Input.anyKeyDown) return;
        if (!Input.GetKeyDown(KeyCode.Escape))
        {
            foreach (var code in KeyCodes.All)
            {
                if (!Input.GetKeyDown(code)) continue;
                LastCode = code;
                if (显示 != null) 显示.text = ControlsHint.KeyName(code);
                按键设置[_按键类型] = code;
            }
        }
        开始检测按键 = false;
    }
}
