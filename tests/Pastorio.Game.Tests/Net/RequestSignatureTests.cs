/*
 * Checks RequestSignature.Compute against fixed MD5 digests of a template filled with a user
 * number and a millisecond time stamp, user number 0 included.
 */
namespace Pastorio.Game.Tests.Net;

public class RequestSignatureTests
{
    // Expected digests computed with md5sum over the formatted texts.
    [Theory]
    [InlineData(42717, 1700000000123L, "5023133b9035fd097dd10247df1bdca7")]
    [InlineData(0, 1700000000000L, "d29b14c585a66f2e12ad28d33a984852")]
    public void Signature_is_the_md5_of_the_formatted_template(int userNo, long timeStamp, string expected) =>
        Assert.Equal(expected, RequestSignature.Compute("pre_fix_a{0}{1}suf_fix_b", userNo, timeStamp));
}
