namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>The social network names of a social request.</summary>
public static class SocialService
{
    public const string Facebook = "facebook";
    public const string GooglePlus = "googleplus";
}
