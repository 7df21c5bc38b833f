namespace Dodirov.Core;

/// <summary>The former name of <see cref="UserInfo"/>.</summary>
[Obsolete("UseUserInfo instead. This service will be removed soon")]
public abstract class UserId : Service
{
    public string Id => throw new NotSupportedException("UseUserInfo.Id instead. This service will be removed soon");
}
