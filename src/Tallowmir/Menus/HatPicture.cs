using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Platform;

namespace Tallowmir.Menus;

/// <summary>Makes hat pictures for the shop and the menu, by the pool's template where the screen has one.</summary>
public static class HatPicture
{
    /// <summary>A hat picture under <paramref name="parent"/>, switched on, drawing the hat its place stands for.</summary>
    public static GameObject Make(Transform parent)
    {
        var pool = ObjectPooling.instance;
        var template = pool.IsAlive() && pool.hatObj != null ? pool.hatObj : HatManager.Template;
        var go = template.Make(parent).gameObject;
        go.SetActive(true);
        return go;
    }

    public static void SetLayer(GameObject picture, string layer, int order)
    {
        foreach (var r in picture.GetComponentsInChildren<SpriteRenderer>(true))
        {
            r.sortingLayerName = layer;
            r.sortingOrder = order;
        }
    }
}
