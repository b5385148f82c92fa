namespace Pastorio.Modules;

/// <summary>What the sign-in view was given: an account name and its secret.</summary>
public sealed record SignInEntry(string Account, string Secret);
