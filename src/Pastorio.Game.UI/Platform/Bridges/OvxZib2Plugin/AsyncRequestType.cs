namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>The request names of an asynchronous account request.</summary>
public static class AsyncRequestType
{
    public const string Users = "users";
    public const string ModifyInfo = "user/modify_info";
    public const string GuestCreate = "guest/create";
    public const string GuestAuth = "guest/auth";
    public const string UserDelete = "user/delete";
}
