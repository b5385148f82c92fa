/*
 * Posts text with the receiver, writer and wall owner as separate numbers, so a caller must set
 * each.
 */
namespace Pastorio.Protocol;

/// <summary>Request of WriteWall_New.</summary>
public class Request_WriteWall_New() : RequestParam<Response_WriteWall_New>(eProtocol.WriteWall_New)
{
    public int RecvUserNo;
    public int WriteUserNo;
    public int WallType;
    public int WallOwnerNo;
    public string? Contents;
}
