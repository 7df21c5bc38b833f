/*
 * Checks what BuildInfo makes of the JSON record in the engine's catalogue. A missing, malformed
 * or unsound record counts as a development build, while a sound one may give its enumerations by
 * name or by number.
 */
namespace Dodirov.Core.Tests;

public sealed class BuildInfoTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"BUILD_TYPE\":\"Release\"")]
    [InlineData("""{"BUILD_TYPE":"Release","IsValid":true}""")]
    [InlineData("""{"BUILD_TYPE":"Beta"}""")]
    [InlineData("""{"BUILD_TYPE":"Release","RUN_ID":-1}""")]
    [InlineData("""{"BUILD_TYPE":"Release","NUMBER":"many"}""")]
    [InlineData("""{"BUILD_TYPE":"Release","NUMBER":99999999999}""")]
    public void WithoutASoundRecordItIsADevelopmentBuild(string? record)
    {
        using var engine = new TestEngine();
        // Null stands for no record at all and adds nothing; the empty text is a record that holds
        // nothing.
        if (record is not null)
            engine.Catalogue.AddText(BuildInfo.ResourceName, record);

        Assert.Equal((false, false, Application.Version), (BuildInfo.IsValid, BuildInfo.IsRelease, BuildInfo.Version));
    }

    [Fact]
    public void EnumerationsAreReadByNameOrNumberAndProfilesAlwaysHaveAVersion()
    {
        using var engine = new TestEngine();
        engine.Catalogue.AddText(BuildInfo.ResourceName, """{"NUMBER":412,"BUILD_TYPE":"Release","ENVIRONMENT":1}""");

        Assert.Equal((true, 412, true), (BuildInfo.IsValid, BuildInfo.Number, BuildInfo.IsProductionRelease));
        // A sound record without a version leaves Version null, so the profile section has to fall
        // back to the application's.
        Assert.Null(BuildInfo.Version);
        Assert.Equal(Application.Version, ProfileSection.GetBuildVersion());
    }
}
