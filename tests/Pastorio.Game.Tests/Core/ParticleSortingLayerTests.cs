/*
 * Builds a template whose setting component names a sorting layer and order, copies it, and reads
 * both values back from the copy's sprite renderer and particle effect. No frame is stepped, so
 * the values must be in place when Instantiate returns.
 */
namespace Pastorio.Game.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class ParticleSortingLayerTests : IDisposable
{
    private readonly ScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_effect_made_from_its_template_takes_the_template_s_sorting_layer_and_order()
    {
        var template = new GameObject("effect_template");
        template.AddComponent<SpriteRenderer>();
        template.AddComponent<ParticleEffect>();
        var setting = template.AddComponent<SetParticleSortingLayer>();
        setting._sortingLayerName = "PostEffect";
        setting._sortingOrder = 3;

        var effect = EngineObject.Instantiate(template);

        Assert.Equal(("PostEffect", 3), (effect.GetComponent<SpriteRenderer>()!.SortingLayerName, effect.GetComponent<SpriteRenderer>()!.SortingOrder));
        Assert.Equal(("PostEffect", 3), (effect.GetComponent<ParticleEffect>()!.SortingLayerName, effect.GetComponent<ParticleEffect>()!.SortingOrder));
        // The template's effect is still on the default layer, so the copy's value came from the
        // setting component.
        Assert.Equal(SortingLayers.Default, template.GetComponent<ParticleEffect>()!.SortingLayer);
    }
}
