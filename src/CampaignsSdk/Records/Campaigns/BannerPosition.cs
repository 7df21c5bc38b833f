/*
 * Names the screen edge at which a banner sits, with Top as the default value.
 */
namespace Dodirov.Ruduzira;

public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}
