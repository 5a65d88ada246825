using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Social;

/// <summary>One row of the friend screen: a friend, a pilot who asked, or the pilot a search found.</summary>
public sealed class FriendInfo(UserProfileFrined userProfile)
{
    public UserProfileFrined userProfile { get; } = userProfile;
}
