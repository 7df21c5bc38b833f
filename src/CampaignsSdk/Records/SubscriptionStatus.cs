/*
 * Tells trial from paid and running from expired; Inactive, at zero, is the default.
 */
namespace Dodirov.Ruduzira;

public enum SubscriptionStatus
{
    Inactive = 0,
    Trial = 1,
    Paid = 2,
    ExpiredTrial = 3,
    ExpiredPaid = 4,
}
