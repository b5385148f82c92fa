/*
 * Shows a signed-in test user's comment and avatar through the real UI components, with the data
 * coming from the harness's platform server. Both components fill in some time after they are
 * given a user id, so each test sets one up, steps the harness until the label or texture name is
 * no longer empty, and then asserts. The avatar test also checks the state before the picture
 * arrives.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.Platform;

/// <summary>Another player's profile as the screens show it: the comment as typed, the love giver's picture in the friend frame.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProfileTextTests
{
    [Fact]
    public void A_comment_with_colour_codes_shows_them_as_typed()
    {
        using var h = new PlatformHarness();
        var uid = h.Server.Platform.SignIn("painter", "secret").Uid;
        h.Server.Platform.SetComment(uid, "[ff0000]x[-]");
        var go = new GameObject("Comment");
        var comment = go.AddComponent<UILumoComment>();
        comment._label = go.AddComponent<Label>();

        comment.Set(uid);
        // The wait reads Text but the assertion reads VisibleText, so codes swallowed as markup
        // would leave only "x" and fail.
        h.StepUntil(() => comment._label.Text.Length > 0);
        Assert.Equal("[ff0000]x[-]", comment._label.VisibleText);
    }

    [Fact]
    public void The_friend_frame_of_an_animal_shows_the_picture_of_the_friend_who_loved_it()
    {
        using var h = new PlatformHarness();
        var uid = h.Server.Platform.SignIn("friend", "secret").Uid;
        using var f = new FieldUnitsFixture(h);
        var data = WorldFixture.Animal(41, WorldFixture.Sheep, 4, 4, 0);
        data.GiveLove_UserNo = 77;
        data.GiveLove_NickName = "Friend";
        data.GiveLove_zibuid = uid;
        f.Units.CreateAnimal(data);

        f.Huds.SetHud(new HudInfo { _ownerProductID = 41, _hudType = eHudType.frame, _hudSprite = eHudSprite.frame_friend, _labelText = "Friend" });
        var frame = Assert.IsType<UIFrame>(f.Huds.GetHud(41));
        UILumoAvatar avatar = frame._avatar!;
        // The user id is set at once, while the default picture stays active until the texture has
        // a name.
        Assert.Equal(uid, avatar._uid);
        Assert.True(avatar._default!.ActiveSelf);

        h.StepUntil(() => avatar._texture!.TextureName.Length > 0);
        Assert.Equal(PlatformPictures.Prefix + uid, avatar._texture!.TextureName);
        Assert.False(avatar._default.ActiveSelf);
    }
}
