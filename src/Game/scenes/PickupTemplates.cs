/*
 * Registers builders for the card pickups, the time-bonus zone and the list of card pools under
 * resource paths, from which other code loads them as templates. Each pickup is a tagged root
 * carrying the trigger box and its script, with the visible mesh in a child. The pool list loads
 * the cards by path, so the cards have to be registered before it is built.
 */
using System.Numerics;
using Laneweave.Platform;

/// <summary>
/// The card pickups "Prop/Prop0".."Prop/Prop2" (yellow, green, blue), the time-bonus zone
/// "Prop/AddTime", and the pool list "pool" that names the three card pools.
/// </summary>
public static class PickupTemplates
{
    /// <summary>Cards kept per colour: more than ever lie between the carrier and the clean-up.</summary>
    public const int CardPoolSize = 8;

    public const string TimeZonePath = "Prop/AddTime";

    public static string CardPath(int index) => "Prop/Prop" + index;

    public static void Register()
    {
        for (var i = 0; i < PickupArt.CardCount; i++)
        {
            // Each lambda needs its own copy: the loop variable is shared, and a builder run after
            // the loop would see i equal to CardCount.
            var index = i;
            Templates.Register(CardPath(index), () => BuildCard(index));
        }

        Templates.Register(TimeZonePath, BuildTimeZone);
        Templates.Register(PoolList.ResourcePath, BuildPoolList);
    }

    private static GameObject BuildCard(int index)
    {
        var model = PickupArt.BuildCard(index);
        var root = new GameObject("Prop" + index) { tag = Tag.Prop };
        SceneParts.MeshChild(root.transform, "Card", model.Mesh, model.Material, Vector3.Zero);
        SceneParts.Box(root, model.ColliderCenter, model.ColliderSize, true);
        // The type is the same index that picks the art and the path, so the three must stay in
        // step.
        root.AddComponent<TriggerProp>().type = index;
        root.AddComponent<Rotate>();
        return root;
    }

    private static GameObject BuildTimeZone()
    {
        var model = PickupArt.BuildTimeZone();
        var root = new GameObject("AddTime") { tag = Tag.AddTime };
        SceneParts.MeshChild(root.transform, "Arch", model.Mesh, model.Material, Vector3.Zero);
        SceneParts.Box(root, model.ColliderCenter, model.ColliderSize, true);
        root.AddComponent<AddTime>();
        return root;
    }

    private static GameObject BuildPoolList()
    {
        var root = new GameObject("pool");
        var list = root.AddComponent<PoolList>();
        for (var i = 0; i < PickupArt.CardCount; i++)
        {
            // Loads through CardPath, so a renamed path stays matched with Register.
            list.pools.Add(new ObjectPool { Name = "Prop" + i, template = Templates.Load(CardPath(i)), MaxCount = CardPoolSize });
        }

        return root;
    }
}
