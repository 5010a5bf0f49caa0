namespace Dayfarer.Game.Cloud.Startup;

/// <summary>Remote names: collections, functions and fields. They are the back end's names: never rename them.</summary>
public static class FirebaseDataStruct
{
    public const string USERS_COLLECTION = "USERS";
    public const string CREATE_USER_FUNC = "createUser";
    public const string USER_ID_FIELD = "USER_ID";
    public const string GET_TIME_FUNC = "getTime";
}
