/*
 * Checks the stored language choice, the game notice switch and the field's display modes. Each
 * test builds its own fixture instead of sharing a field, because the device language has to be
 * given when the engine is created.
 */
using Pastorio.Game.Tests.State.DomainOwner;

namespace Pastorio.Game.Tests.State.Options;

[Collection(EngineCollection.Name)]
public sealed class OptionTests
{
    /// <summary>
    /// Plain "Chinese" names no script and falls back to English, as does a language without an
    /// entry of its own, such as Spanish.
    /// </summary>
    [Theory]
    [InlineData("Chinese (Traditional)", eLanguageType.zh_Hant)]
    [InlineData("Chinese (Simplified)", eLanguageType.zh_Hans)]
    [InlineData("Japanese", eLanguageType.ja)]
    [InlineData("Korean", eLanguageType.ko)]
    [InlineData("Chinese", eLanguageType.en)]
    [InlineData("Spanish", eLanguageType.en)]
    public void Without_a_stored_language_init_stores_the_device_language(string device, eLanguageType expected)
    {
        using var fx = new StateFixture(device);
        new Option().Init();
        // The default of -1 matches no expected language, so the check fails if Init stored
        // nothing. The second Option then has to read the stored value.
        Assert.Equal((int)expected, Pastorio.Engine.App.Settings.GetInt(ePrefsKey.Game_Language + Pastorio.Engine.App.Application.DeviceId, -1));
        Assert.Equal(expected, new Option().GetLanguage());
    }

    [Fact]
    public void Game_notices_are_on_until_switched_off_and_switching_off_empties_the_push_lists()
    {
        using var fx = new StateFixture();
        StateFixture.SignIn(7, "Ann");
        StateFixture.Game.Init();
        var save = StateFixture.Game._UserData;
        save.AddPushAnimal(1);
        save.AddPushBuilding(2);
        save.SetPushBellTV(1);
        var option = new Option();
        Assert.True(option.IsPushGame());

        option.SetPushGame(false, false);
        Assert.False(option.IsPushGame());
        Assert.Empty(save.GetPushAnimalList());
        Assert.Empty(save.GetPushBuildingList());
        Assert.False(save.IsEnablePushBellTV());

        // Switching notices back on does not bring back the registrations that were cleared.
        option.SetPushGame(true, false);
        Assert.Empty(save.GetPushAnimalList());
    }

    [Fact]
    public void Every_mode_change_puts_the_field_in_its_form_even_when_the_mode_stays_normal()
    {
        using var fx = new StateFixture();
        var field = new FieldState();
        field.SetFieldState(eFieldState.Normal);
        field.SetFieldState(eFieldState.Normal);
        Assert.Equal(2, fx.Field.Log.FindAll(l => l == "all huds").Count);

        field.SetFieldState(eFieldState.AddBuilding);
        Assert.Equal(eFieldState.AddBuilding, field.GetState());
        // The two normal mode changes are already in the log, so only the last five entries belong
        // to AddBuilding.
        Assert.Equal(["map True", "invisible True", "tiles True", "ai False", "no huds"], fx.Field.Log[^5..]);
    }
}
