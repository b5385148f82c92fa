namespace Pastorio.Engine.Audio;

/// <summary>One call the headless audio backend heard.</summary>
public readonly record struct AudioCall(string Kind, int Voice, string Clip, float Volume, bool Loop, float Pitch = 1f);
