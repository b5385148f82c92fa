namespace Pastorio.World.Effects;

/// <summary>
/// The code-built effect templates of the package "effect" and the shadow template of the package
/// "unit", drawn as readable placeholders: growth green rising sparkles, confusion yellow stars
/// circling the head (looping until its state ends), mating a pink heart burst played by a skeleton,
/// instant growth a gold flash, affection hearts, plot growth a green ring, harvest a yellow burst;
/// the shadow a grey ellipse with a gold ring for the buff and purple at the maximum level.
/// </summary>
public static class EffectTemplates
{
    public static IReadOnlyList<string> Names { get; } = BuildNames();

    private static string[] BuildNames()
    {
        var names = new List<string>();
        foreach (var type in Enum.GetValues<eEffectType>()) names.Add(EffectManager.TemplateName(type));
        return names.ToArray();
    }

    public static void Register(TemplateCatalog catalog)
    {
        foreach (var type in Enum.GetValues<eEffectType>())
        {
            var t = type;
            catalog.Register(EffectManager.PackageName, EffectManager.TemplateName(t), () => Build(t));
        }
        catalog.Register(ResourceManager.UnitBundleName, UnitShadowManager.TemplateName, BuildShadow);
    }

    public static GameObject Build(eEffectType type) => type == eEffectType.Mate ? BuildSkeletal(type) : BuildParticle(type);

    private static GameObject BuildParticle(eEffectType type)
    {
        var go = new GameObject(EffectManager.TemplateName(type));
        var particles = go.AddComponent<Engine.Rendering.ParticleEffect>();
        particles.PlayOnEnable = false;
        particles.SortingLayer = SortingLayers.PostEffect;
        (particles.Color, particles.Duration, particles.Count, particles.Radius, particles.Loop) = type switch
        {
            eEffectType.Confusion => (Color.FromBytes(255, 220, 40), 1.2f, 5, 0.35f, true),
            eEffectType.Growth => (Color.FromBytes(90, 220, 90), 1.0f, 14, 0.6f, false),
            eEffectType.InstantlyGrowth => (Color.FromBytes(255, 200, 40), 0.8f, 20, 0.8f, false),
            eEffectType.Affection => (Color.FromBytes(255, 110, 160), 1.0f, 8, 0.5f, false),
            eEffectType.Farm_Growth => (Color.FromBytes(60, 200, 90), 0.8f, 16, 0.9f, false),
            _ => (Color.FromBytes(255, 230, 70), 0.6f, 18, 0.9f, false),
        };
        particles.Seed = (int)type;
        var effect = go.AddComponent<ParticleEffect>();
        effect._socketType = type == eEffectType.Confusion ? eUnitSocketType.head : eUnitSocketType.bottom;
        effect._particleSystem = particles;
        return go;
    }

    private static GameObject BuildSkeletal(eEffectType type)
    {
        var go = new GameObject(EffectManager.TemplateName(type));
        var skeleton = go.AddComponent<SkeletonAnimator>();
        skeleton.Data = new SkeletonData(EffectManager.TemplateName(type), new Rect(-0.5f, 0f, 1f, 1f)).AddAnimation(EffectManager.TemplateName(type), 1f);
        // The body of the stand-in skeleton is not drawn; the burst shows the effect.
        skeleton.Tint = Color.White.WithAlpha(0f);
        var burst = new GameObject("Burst");
        burst.Transform.SetParent(go.Transform, keepWorld: false);
        var particles = burst.AddComponent<Engine.Rendering.ParticleEffect>();
        particles.Color = Color.FromBytes(255, 120, 180);
        particles.Duration = 1f;
        particles.Count = 10;
        particles.Loop = true;
        particles.SortingLayer = SortingLayers.PostEffect;
        go.AddComponent<AnimationControl>();
        var effect = go.AddComponent<SkeletalEffect>();
        effect._socketType = eUnitSocketType.bottom;
        return go;
    }

    private static GameObject BuildShadow()
    {
        var go = new GameObject(UnitShadowManager.TemplateName) { Layer = ResourceManager.UnitLayer };
        Variant(go, UnitShadowSprite.eShadowType.normal, Color.Black.WithAlpha(0.25f), null);
        Variant(go, UnitShadowSprite.eShadowType.buff, Color.Black.WithAlpha(0.25f), Color.FromBytes(255, 200, 40, 200));
        Variant(go, UnitShadowSprite.eShadowType.maxLv, Color.FromBytes(120, 60, 170, 110), null);
        new GameObject(UnitShadowSprite.eShadowType.none.ToString()).Transform.SetParent(go.Transform, keepWorld: false);
        go.AddComponent<UnitShadowSprite>();
        return go;
    }

    private static void Variant(GameObject shadow, UnitShadowSprite.eShadowType type, Color fill, Color? ring)
    {
        var go = new GameObject(type.ToString()) { Layer = ResourceManager.UnitLayer };
        go.Transform.SetParent(shadow.Transform, keepWorld: false);
        var ellipse = go.AddComponent<ShadowEllipse>();
        ellipse.Fill = fill;
        ellipse.Ring = ring;
    }
}
