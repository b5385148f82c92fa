namespace Pastorio.Protocol;

/// <summary>
/// The base of a request record whose kind is read with the reply record <typeparamref name="TResponse"/>; the
/// HTTP road's typed form hands the caller that record. It adds no field, so the form body is the record's own
/// fields and then those of <see cref="RequestParam"/>, as before.
/// </summary>
public abstract class RequestParam<TResponse> : RequestParam where TResponse : ResponseParam
{
    /// <summary>A record shared by several kinds that all read <typeparamref name="TResponse"/>: the caller sets <see cref="RequestParam.Protocol"/>.</summary>
    protected RequestParam()
    {
    }

    /// <summary>A record of one kind sets that kind here, so its callers never write it.</summary>
    protected RequestParam(eProtocol protocol) => Protocol = protocol;
}
