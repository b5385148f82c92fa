/*
 * Carries a refusal's error number out of a handler by exception; constructors given no number use
 * BadRequest, so ErrorNo is set on every path.
 */
namespace Pastorio.LocalServer.Handlers;

/// <summary>Thrown by a handler to answer a failure envelope with an error number.</summary>
public sealed class RequestRefusedException : Exception
{
    /// <summary>
    /// NotReady (342) reads "Request refused with error 342", formatted alike under any thread
    /// culture.
    /// </summary>
    public RequestRefusedException(int errorNo) : base("Request refused with error " + errorNo.ToString(System.Globalization.CultureInfo.InvariantCulture)) =>
        ErrorNo = errorNo;

    public RequestRefusedException() : this(ServerErrorNo.BadRequest)
    {
    }

    public RequestRefusedException(string message) : base(message) => ErrorNo = ServerErrorNo.BadRequest;

    public RequestRefusedException(string message, Exception innerException) : base(message, innerException) => ErrorNo = ServerErrorNo.BadRequest;

    public int ErrorNo { get; }
}
