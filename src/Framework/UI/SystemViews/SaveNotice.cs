namespace Dodirov.Core;

/// <summary>The notice that the player's progress can't be saved, with the reason.</summary>
public sealed class SaveNotice : Component
{
    public const string TemplateKey = "system/save-notice";

    /// <summary>
    /// Between its fades: long enough to be read twice at an easy pace, since it is said only once and the player may be
    /// looking elsewhere.
    /// </summary>
    public const float Seconds = 5;

    public required Text Reason { get; init; }

    public WriteFailure Failure { get; set; }

    protected override void OnCreated()
    {
        if (KeyOf(Failure) is not { } key)
        {
            Reason.Node.Active = false;
            return;
        }

        new LocalizedString(key).Observe().Subscribe(text => Reason.Value = text).DisposeWith(this);
    }

    /// <summary>None for a reason that has no words yet: the notice then says only that progress can't be saved.</summary>
    private static string? KeyOf(WriteFailure failure) =>
        failure switch
        {
            WriteFailure.DiskFull => "save.failed.disk.full",
            WriteFailure.NotWritable => "save.failed.not.writable",
            WriteFailure.TooLarge => "save.failed.too.large",
            _ => null,
        };
}
