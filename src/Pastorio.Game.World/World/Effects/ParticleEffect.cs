namespace Pastorio.World.Effects;

/// <summary>
/// An effect drawn by the engine's particle system (and its child systems); a system that does not
/// loop stops into the effect manager's holder once its duration has passed.
/// </summary>
public class ParticleEffect : EffectBase
{
    public Engine.Rendering.ParticleEffect? _particleSystem;

    public override void SetComponent() => _particleSystem = GetComponent<Engine.Rendering.ParticleEffect>();

    public override void Play()
    {
        if (_particleSystem is null) return;
        _particleSystem.SimulationSpeed = _speed;
        _particleSystem.Play(withChildren: true);
        if (_particleSystem.Loop) return;
        CancelInvoke(StopByManager);
        Invoke(StopByManager, _particleSystem.Duration / MathF.Max(0.01f, _speed));
    }

    public override void Stop()
    {
        CancelInvoke(StopByManager);
        _particleSystem?.Stop(withChildren: true);
    }

    private void StopByManager() => SingletonScene<EffectManager>.Instance?.StopEffect(this);
}
