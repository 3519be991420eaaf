/*
 * Gives content files an enum to write by member name, such as "Running".
 */
namespace Stage.Tests.Content;

public enum LoaderMode
{
    Idle,
    Running,
}
