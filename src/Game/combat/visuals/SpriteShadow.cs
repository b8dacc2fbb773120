using Engine;

namespace Game;

/// <summary>
/// Gives a sprite the shared shadow material and the bullet opacity setting each time its object
/// becomes active. The materials are shared, so the opacity applies to every sprite using them.
/// </summary>
public sealed class SpriteShadow : Behaviour
{
    protected override void OnEnable()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer == null) return;
        var shadow = MainManager.Instance != null ? SharedMaterial.Of(MainManager.Instance.ShadowMaterial) : null;
        bool hasShadow = false;
        var materials = renderer.Materials;
        for (int i = 0; i < materials.Count; i++) if (materials[i] == shadow) hasShadow = true;
        // Only the first activation changes the list; later ones allocate nothing.
        if (shadow != null && !hasShadow)
        {
            var list = renderer.sharedMaterials;
            Array.Resize(ref list, list.Length + 1);
            list[^1] = shadow;
            renderer.sharedMaterials = list;
        }
        float alpha = DataManager.Instance != null ? DataManager.Instance._gameData.游戏设置.弹幕透明度 : 1f;
        for (int i = 0; i < materials.Count; i++) materials[i].SetFloat(Shader.Alpha, alpha);
    }
}
