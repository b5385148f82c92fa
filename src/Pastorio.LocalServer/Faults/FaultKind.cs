namespace Pastorio.LocalServer.Faults;

/// <summary>What the local server does wrong on purpose for one call.</summary>
public enum FaultKind
{
    /// <summary>Answers a failure envelope with an error number.</summary>
    Error,

    /// <summary>Waits before answering.</summary>
    Delay,

    /// <summary>Drops the connection without an answer.</summary>
    Drop,

    /// <summary>Answers a body that cannot be decrypted.</summary>
    Undecryptable,

    /// <summary>Answers a success whose envelope holds a value of the wrong JSON type.</summary>
    IllTyped,

    /// <summary>Answers with a byte-order mark and line breaks every 76 characters in the Base64 text.</summary>
    NoisyBase64,

    /// <summary>Answers the usual body with the status 500.</summary>
    ServerErrorStatus,

    /// <summary>Answers a success envelope carrying an error number, without running the kind's handler.</summary>
    SuccessWithErrorNo,
}
