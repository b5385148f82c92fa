namespace Pastorio.Net;

/// <summary>The state of the HTTP road, and of a unit's pending request.</summary>
public enum eNetState
{
    /// <summary>Nothing in flight.</summary>
    Ready = 0,

    /// <summary>A call has been handed to the HTTP client.</summary>
    Request = 1,

    /// <summary>The client has reported the end of the call; its handler runs or the failure alert is up.</summary>
    Response = 2,
}
