/*
 * Carries three plain integers, which are 0 until they are set.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of PresentStart.</summary>
public class Response_PresentStart : ResponseParam
{
    public int UserNo;
    public int RecvUserNo;
    public int ProductNo;
}
