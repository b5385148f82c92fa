namespace Pastorio.Protocol;

/// <summary>What <see cref="ChatFrameReader.TryRead"/> found.</summary>
public enum ChatFrameStatus
{
    /// <summary>No whole frame is held yet.</summary>
    NeedMore,

    /// <summary>A whole frame was cut off.</summary>
    Frame,

    /// <summary>The held bytes start with a length shorter than the header; they were dropped.</summary>
    Broken,
}
