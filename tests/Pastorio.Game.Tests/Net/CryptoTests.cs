/*
 * Pins down Crypto's hashing, AES, Base64, file name and hex conversions against fixed values.
 * Known answers guard compatibility with data made elsewhere, since a round trip alone would also
 * pass if both directions were wrong in the same way. The tests also fix how failure is reported:
 * AES decryption answers with the empty text, while AES encryption with a bad key, malformed
 * Base64 and invalid hex digits throw.
 */
namespace Pastorio.Game.Tests.Net;

public class CryptoTests
{
    /// <summary>
    /// The key's length picks the AES variant: 16 characters give AES-128 and the 32 of Key32 give
    /// AES-256.
    /// </summary>
    private const string Key16 = "TestBodyKey12345";
    private const string Key32 = "TestSaveFileKey_0123456789abcdef";

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    [InlineData("é", "d1457b72c3fb323a2671125aef3eab5d")] // a character above 127 hashes as '?'
    public void MD5Hash_gives_the_reference_digests_in_lower_case(string input, string expected) =>
        Assert.Equal(expected, Crypto.MD5Hash(input));

    // Expected texts computed with an independent AES implementation (openssl enc -aes-*-cbc, zero IV).
    [Theory]
    [InlineData("", Key16, "FbtekxXL9EW0h/0FQMlgaA==")]
    [InlineData("MapNo=1&AnimalID[]=1001", Key16, "kAkn40Fs0HH3peTA7MhTANgfh/m6/Vn9vrFdAU0PhEA=")]
    [InlineData("0123456789abcdef", Key16, "f6i8fUwqz/aOqztKbjduR6igQeOY78HQZLk28AHj3b4=")]
    [InlineData("héllo wörld ✓", Key16, "Ixhao+zfE5COYVE8Ie3+ey3oAXCNrMod5etppB0b+g4=")]
    [InlineData("save", Key32, "nMXr7cy9PGpSRVORE3o16A==")]
    public void EncryptAES_matches_known_answers_and_decrypts_back(string plain, string key, string expected)
    {
        // Decrypting the expected text, not the one just produced, checks the two directions
        // independently.
        Assert.Equal(expected, Crypto.EncryptAES(plain, key));
        Assert.Equal(plain, Crypto.DecryptAES(expected, key));
    }

    /// <summary>
    /// Padding is added even when the text already fills a block: 0 bytes become 16, and 16 bytes
    /// become 32. Dropping the extra block would change the cipher text of texts whose length is a
    /// multiple of 16.
    /// </summary>
    [Fact]
    public void EncryptAES_pads_the_empty_text_to_one_block_and_a_full_block_to_two()
    {
        Assert.Equal(16, Convert.FromBase64String(Crypto.EncryptAES("", Key16)).Length);
        Assert.Equal(32, Convert.FromBase64String(Crypto.EncryptAES("0123456789abcdef", Key16)).Length);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("QUJD")] // Base64, but 3 bytes: not a whole block
    [InlineData("")]
    public void DecryptAES_gives_the_empty_text_for_text_that_is_not_cipher_text(string input) =>
        Assert.Equal(string.Empty, Crypto.DecryptAES(input, Key16));

    /// <summary>
    /// A wrong key of valid length and a key of invalid length look the same to the caller. The
    /// cipher text is fixed because CBC padding can look valid by chance under a wrong key;
    /// changing the text or keys may therefore change the outcome.
    /// </summary>
    [Fact]
    public void DecryptAES_under_another_key_or_a_bad_key_gives_the_empty_text()
    {
        string cipher = Crypto.EncryptAES("a reply body that is long enough", Key16);
        Assert.Equal(string.Empty, Crypto.DecryptAES(cipher, "OtherBodyKey6789"));
        Assert.Equal(string.Empty, Crypto.DecryptAES(cipher, "short"));
    }

    /// <summary>
    /// Encryption throws here, unlike decryption, which returns the empty text for a bad key. The
    /// literal is 15 characters long, one short of the smallest AES key.
    /// </summary>
    [Fact]
    public void EncryptAES_refuses_a_key_of_wrong_length() =>
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => Crypto.EncryptAES("x", "fifteen-chars.."[..15]));

    /// <summary>
    /// A slash would split a file name into folders, so it becomes "(i1)", while "+" and "=" stay.
    /// Parentheses do not occur in Base64, which is why the replacement can be reversed without
    /// ambiguity.
    /// </summary>
    [Fact]
    public void File_name_form_replaces_slashes_only_and_reverses()
    {
        Assert.Equal("ab(i1)cd(i1)ef", Crypto.ConvertEnCryptFileName("ab/cd/ef"));
        string name = Crypto.EncryptAESFileName("MapNo=1&AnimalID[]=1001", Key16);
        Assert.Equal("kAkn40Fs0HH3peTA7MhTANgfh(i1)m6(i1)Vn9vrFdAU0PhEA=", name);
        Assert.Equal("MapNo=1&AnimalID[]=1001", Crypto.DecryptAESFileName(name, Key16));
    }

    [Theory]
    [InlineData("ab/cd/ef")]
    [InlineData("kAkn40Fs0HH3peTA7MhTANgfh/m6/Vn9vrFdAU0PhEA=")]
    [InlineData("+//+==")]
    [InlineData("")]
    public void The_name_form_of_Base64_text_turns_back_into_it(string base64) =>
        Assert.Equal(base64, Crypto.ConvertDecryptFileName(Crypto.ConvertEnCryptFileName(base64)));

    [Fact]
    public void Base64_round_trips_and_malformed_input_fails_to_the_caller()
    {
        // The text is encoded as UTF-8: "ü" takes two bytes, so four characters make five bytes
        // and eight Base64 characters including one "=".
        Assert.Equal("w7xiZXI=", Crypto.EncryptBase64("über"));
        Assert.Equal("über", Crypto.DecryptBase64("w7xiZXI="));
        Assert.Throws<FormatException>(() => Crypto.DecryptBase64("@@@"));
    }

    [Fact]
    public void HexToByte_with_an_odd_digit_keeps_the_pairs_and_reports_one_error()
    {
        var errors = new List<string>();
        // Spaces are skipped and both letter cases are read. "0A" and "ff" form bytes, and the
        // lone "1" is dropped with one call to the error callback.
        byte[] bytes = Crypto.HexToByte("0A ff 1", errors.Add);
        Assert.Equal(new byte[] { 0x0A, 0xFF }, bytes);
        Assert.Single(errors);
        Assert.Throws<FormatException>(() => Crypto.HexToByte("zz"));
    }
}
