/*
 * Tests the avatar and comment widgets against the harness's platform server. Each test signs in
 * an account to get an id, hands it to a widget with Set and steps the game until the text or
 * texture appears. The first test swaps in an HTTP handler that holds back one picture, so that
 * the order of arrival is fixed.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class AvatarWidgetTests
{
    private static UILumoAvatar Avatar()
    {
        // Builds the widget by hand with the two parts it works on: a texture for the picture, and
        // a child object that is hidden once a picture shows.
        var go = new GameObject("Avatar");
        var avatar = go.AddComponent<UILumoAvatar>();
        avatar._texture = go.AddComponent<UITexture>();
        avatar._default = new GameObject("Default");
        avatar._default.Transform.SetParent(go.Transform, false);
        return avatar;
    }

    [Fact]
    public void A_second_set_ends_the_first_wait_so_a_late_picture_never_shows()
    {
        using var h = new PlatformHarness();
        var first = h.Server.Platform.SignIn("slow", "secret").Uid;
        var second = h.Server.Platform.SignIn("quick", "secret").Uid;
        var release = new TaskCompletionSource();
        AvatarFetcher.UseHandler(new HeldHandler(first, release.Task));
        var avatar = Avatar();

        avatar.Set(first);
        // The first download must be under way before the second Set, otherwise there would be no
        // late picture to ignore.
        h.StepUntil(() => h.Profile.IsRequestDownload(first));
        avatar.Set(second);
        h.StepUntil(() => avatar._texture!.TextureName.Length > 0);
        Assert.Equal(PlatformPictures.Prefix + second, avatar._texture!.TextureName);
        Assert.False(avatar._default!.ActiveSelf);

        release.SetResult();
        // The late picture does reach the profile's cache. The extra frames then give the widget
        // time to pick it up wrongly before the texture is checked again.
        h.StepUntil(() => h.Profile.GetAvatar(first) is not null);
        h.Frames(5);
        Assert.Equal(PlatformPictures.Prefix + second, avatar._texture.TextureName);
    }

    [Fact]
    public void An_inactive_widget_only_keeps_the_id_until_it_is_enabled()
    {
        using var h = new PlatformHarness();
        var uid = h.Server.Platform.SignIn("later", "secret").Uid;
        var avatar = Avatar();
        avatar.GameObject.SetActive(false);

        avatar.Set(uid);
        h.Frames(5);
        // While inactive the widget does not even ask for the profile; enabling it starts the
        // request with the id kept from Set.
        Assert.False(h.Profile.IsRequestProfile(uid));

        avatar.GameObject.SetActive(true);
        h.StepUntil(() => avatar._texture!.TextureName.Length > 0);
        Assert.NotNull(UIArt.ResolveTexture(avatar._texture!.TextureName));
    }

    [Fact]
    public void The_comment_widget_shows_the_cached_comment()
    {
        using var h = new PlatformHarness();
        var uid = h.Server.Platform.SignIn("talker", "secret").Uid;
        h.Server.Platform.SetComment(uid, "Hi there");
        var go = new GameObject("Comment");
        var comment = go.AddComponent<UILumoComment>();
        comment._label = go.AddComponent<Label>();

        comment.Set(uid);
        // This wait is the test's only check: it ends when the label holds the comment.
        h.StepUntil(() => comment._label.Text == "Hi there");
    }

    /// <summary>
    /// Answers each picture request with a picture made from the id, but holds the answer for one
    /// id until the release task completes. Other ids are answered without waiting.
    /// </summary>
    private sealed class HeldHandler(string heldUid, Task release) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The id is the last part of the address path without its extension.
            var uid = Path.GetFileNameWithoutExtension(request.RequestUri!.AbsolutePath);
            if (uid == heldUid) await release.ConfigureAwait(false);
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(AvatarPicture.Create(uid)) };
        }
    }
}
