namespace PrivacyPolicy;

/// <summary>The record of "privacypolicy.txt": whether the consent panel still waits to be accepted.</summary>
public sealed class PrivacyPolicyPersisterData
{
    public bool m_firstStart = true;
}
