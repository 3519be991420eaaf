namespace PrivacyPolicy;

/// <summary>What a button of the consent panel does when clicked.</summary>
public enum PrivacyPolicyAction
{
    PrivacyPolicy = 0,
    TermsOfService = 1,
    Accept = 2,
}
