using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The gun gallery: every gun of the gun table, locked or not; a click shows its picture. It
/// replaces the title screen while open; its back button and the back key go home.
/// </summary>
public sealed class WeaponUI : UIBase
{
    /// <summary>The width list pictures are shown at.</summary>
    public const float 图标宽度 = 100f;

    public Template GunButton;
    public Transform GunRoot;
    public Image GunIcon;
    public Image GunAvatar;
    public Text GunName;
    public Text 钻石数量;

    protected override void Init()
    {
        MenuHooks.CloseTitleScreen();
        GameManager.Instance.返回回调.Push(BackHome);
        Refresh();
    }

    protected override void UnInit() { }

    /// <summary>Rebuilds the list; child 0 of the root is the entry template and is never an entry.</summary>
    public void Refresh()
    {
        var guns = ConfigManager.Instance.gunDataList.GunStructs;
        int i = 1;
        foreach (var gun in guns)
        {
            var go = i < GunRoot.childCount ? GunRoot.GetChild(i).gameObject : GunButton.Instantiate(GunRoot);
            i++;
            go.SetActive(true);
            var entry = go.GetComponent<WeaponEntry>();
            entry.Gun = gun;
            entry.GunImage = MenuHooks.GunImage(gun.GunImage);
            var icon = go.transform.GetChild(0).Find("GunIcon")?.GetComponent<Image>();
            if (icon != null) 显示图片(icon, entry.GunImage);
            if (entry.名字 != null) entry.名字.text = gun.GetName();
            go.GetComponent<CustomButton>()?.SetOnClick(() => 选择(entry));
        }
        for (; i < GunRoot.childCount; i++) GunRoot.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>Shows a picture 100 units wide with the sprite's proportions; a missing picture hides the image.</summary>
    public static void 显示图片(Image image, Sprite sprite)
    {
        image.sprite = sprite;
        var size = sprite?.PixelSize ?? Vector2.Zero;
        image.enabled = size.X > 0 && size.Y > 0;
        if (image.enabled) image.rectTransform.sizeDelta = size * (图标宽度 / size.X);
    }

    public void 选择(WeaponEntry entry)
    {
        显示图片(GunIcon, entry.GunImage);
        var sprite = entry.GunImage;
        GunAvatar.sprite = sprite;
        GunAvatar.enabled = sprite != null;
        if (sprite != null)
        {
            GunAvatar.rectTransform.sizeDelta = sprite.PixelSize;
            GunAvatar.rectTransform.pivot = sprite.Pivot;
        }
        if (GunName != null) GunName.text = entry.Gun.GetName();
        if (MainManager.Instance != null) MainManager.Instance.PickGun = entry.Gun;
    }

    protected override void FixedUpdate()
    {
        if (钻石数量 != null && DataManager.Instance != null) 钻石数量.text = Fmt.N0(DataManager.Instance._gameData.UserData.ZuanShiNum);
    }

    /// <summary>The back button: close and reopen the title screen.</summary>
    public void BackHome()
    {
        Close();
        MenuHooks.OpenTitleScreen();
    }
}

/// <summary>A gun list entry: its gun and picture.</summary>
public sealed class WeaponEntry : Behaviour
{
    public GunStruct Gun;
    public Sprite GunImage;
    public Text 名字;
}
