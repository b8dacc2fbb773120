using System.Globalization;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Shows the account's tokens, refreshed every physics step.</summary>
public sealed class CoinNum : Behaviour
{
    public Text 代币数量;

    protected override void FixedUpdate()
    {
        var user = DataManager.Instance?._gameData?.UserData;
        if (user != null && 代币数量 != null) 代币数量.text = user.GoldCoin.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Shows the account level and the experience toward the next one, every physics step.</summary>
public sealed class UserLevel : Behaviour
{
    public Text userLevel;
    public Text userExp;
    public Image ExpSlider;

    /// <summary>Experience the level needs: the account's level-up curve, untruncated.</summary>
    public static float Need(int level) => 40.3146f / (MathF.Pow(level / 6.4607f, -4.3205f) + 1f) + 9.9873f;

    protected override void FixedUpdate()
    {
        var user = DataManager.Instance?._gameData?.UserData;
        if (user == null) return;
        float need = Need(user.UserLevel);
        if (userLevel != null) userLevel.text = user.UserLevel.ToString(CultureInfo.InvariantCulture);
        if (userExp != null) userExp.text = user.ExpNow.ToString(CultureInfo.InvariantCulture) + "/" + ((int)need).ToString(CultureInfo.InvariantCulture);
        if (ExpSlider != null) ExpSlider.fillAmount = user.ExpNow / need;
    }
}
