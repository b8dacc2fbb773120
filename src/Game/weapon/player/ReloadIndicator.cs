using Engine;

namespace Game;

/// <summary>The reload ring over the player: hidden until a reload starts, then it fills over the reload time.</summary>
public sealed class ReloadIndicator : Behaviour
{
    public SpriteRenderer Fill;
    float _fillAmount;

    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Mathf.Clamp01(value);
            if (Fill != null) Fill.transform.localScale = new System.Numerics.Vector3(_fillAmount, _fillAmount, 1f);
        }
    }

    public void Show(float seconds)
    {
        gameObject.SetActive(true);
        Tweens.Kill(this);
        Tweens.Float(() => fillAmount, v => fillAmount = v, 1f, seconds, this).SetEase(Ease.Linear);
    }

    public void Hide()
    {
        Tweens.Kill(this);
        fillAmount = 0f;
        gameObject.SetActive(false);
    }
}
